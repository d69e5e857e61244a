namespace Pexmoor;

/// <summary>The popup in which a player has their data deleted.</summary>
public sealed class AccountDataDeletion() : ControllerView(ControllerViewID.AccountDataDeletionPopup, ViewType.Popup)
{
    private toggleCheck _toggleCheck = null!;

    protected override Node BuildLayout() => _toggleCheck = new toggleCheck();

    protected override void _OnPreShow(ControllerView? contrViewToHide) => _toggleCheck.ResetPopup();
}
