namespace Pexmoor;

/// <summary>What lies under a popup and keeps taps from the views below. One serves a whole stack of popups.</summary>
public abstract class BackdropView(ControllerViewID id, Fill fill) : ControllerView(id, ViewType.Module)
{
    protected override void _OnInitialize() => (Background, BlocksPointer) = (fill, true);

    protected override void _OnPreShow(ControllerView? contrViewToHide) => ForceFullScreen();
}

/// <summary>The scrim that dims the screen under most popups.</summary>
public sealed class PopUpsCommonView() : BackdropView(ControllerViewID.PopUpsCommonView, Theme.Scrim);

/// <summary>The app's background, under popups that fill the screen.</summary>
public sealed class BackgroundGenericView() : BackdropView(ControllerViewID.BackgroundGenericView, Theme.Night);
