namespace Pexmoor;

/// <summary>The background of the player's card. One that this version has no picture for gives way to the default.</summary>
public sealed class PlayerCustomBG() : ProfileWidget<Picture>(EventSignal.PlayerCustomBGUpdated)
{
    protected override void Refresh()
    {
        Target.Image = CustomBGColorData.Instance.GetCustomBGBigCoverSprite(Store.CustomBGID);

        // Setting the id raises this widget's own signal, so the default must never fall back to itself.
        if (Target.Image is not null || Store.CustomBGID == AppCoreDatas.DEFAULT_CUSTOMBG_ID)
            return;

        Store.CustomBGID = AppCoreDatas.DEFAULT_CUSTOMBG_ID;
        Refresh();
        WSManager.Instance.SendUpdateDancercardObject(KvornManager.PlayerDCAction.DancerCard);
    }
}
