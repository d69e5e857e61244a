namespace Pexmoor;

/// <summary>How often the player was dancer of the week ("DOW"), over a list of those dances that folds away.</summary>
public sealed class DOWDancesDancerCard : DancerCard
{
    private readonly LocalizedText DOWCount = Kit.Strong().Fitting().Growing();
    private readonly Node DOWUpIcon = Kit.Icon(Icons.Up, Theme.Muted, 48);
    private readonly Node DOWDownIcon = Kit.Icon(Icons.Down, Theme.Muted, 48);
    private readonly Node DOWDancesTitle = Kit.Caption(TextId.CardDancerOfWeekHint);
    private readonly Node DOWDancesContainer = Kit.Column().Gapped(0);
    private readonly Node DOWContainer;
    private bool _hideDOWContainer;

    public DOWDancesDancerCard()
    {
        var heading = Kit.Row(Kit.Icon(Icons.Crown, Theme.Gold), DOWCount, DOWUpIcon, DOWDownIcon);
        var downButton = new Button(heading) { Name = "DancerOfTheWeek", Radius = Theme.CardRadius, PressShrink = 0.015f };
        DOWContainer = Kit.Column(DOWDancesTitle, DOWDancesContainer).Gapped(0)
            .Padded(new Insets(Theme.Gutter, 0, Theme.Gutter, Theme.Gutter));
        Add(Kit.Card(downButton.Padded(Theme.Gutter).OnClicked(_Toggle), DOWContainer).Padded(0).Gapped(0));
    }

    public override void DancerCardLoadDatas()
    {
        DOWCount.SetLocId(TextId.DancerOfWeekCount, $"{Store.DOWCount}");
        foreach (var dance in Store.DOWDanceData)
            DOWDancesContainer.Add(new DOWDanceItem().With(row => row.SetValues(dance.songId, dance.recordDate, dance.score)));
        DOWContainerVisibility(hide: false);
    }

    public void DOWContainerVisibility(bool hide)
    {
        _hideDOWContainer = DOWDownIcon.Active = hide;
        DOWContainer.Active = DOWUpIcon.Active = !hide;

        // The hint says what the crown is for; a player who has never won one has no list for it to head.
        DOWDancesTitle.Active = !hide && Store.DOWCount > 0;
    }

    protected override void OnDisable() => DOWDancesContainer.DestroyChildren();

    private void _Toggle()
    {
        if (_hideDOWContainer)
        {
            DancerCardLoadDatas();
            return;
        }

        DOWContainerVisibility(hide: true);
        DOWDancesContainer.DestroyChildren();
    }
}

/// <summary>One dance that made the player dancer of the week. It hides itself when its song or its date is unknown.</summary>
public sealed class DOWDanceItem : Node
{
    private readonly SongTeaser _song = new(coverSize: 132);
    private readonly Label _score = Kit.Strong().Colored(Theme.Gold);
    private readonly Label _date = Kit.Caption().Lines(1);

    public DOWDanceItem() => Add(Kit.Row(_song.Cover, _song.Names().Growing(), Kit.Lines(_score, _date).Aligning(Align.End))
        .Gapped(24).Padded(new Insets(Top: Theme.Gap)));

    public void SetValues(string songId, long recordDate, int score)
    {
        Active = UnixTime.IsValid(recordDate) && _song.Show(songId);
        if (Active)
            (_score.Text, _date.Text) = ($"{score}", LastDancePlayerData.FormatForCard(UnixTime.ToDate(recordDate)));
    }
}
