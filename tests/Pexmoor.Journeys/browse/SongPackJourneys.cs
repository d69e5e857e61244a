/*
 * Checks the song packs tab, its cards and the introduction popup, with a local server supplying
 * packs and covers. Tests reach the screens by the tab, by ShowView or by a deep link, and use
 * request hooks to delay covers or to send an empty list of packs.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class SongPackJourneys
{
    [Fact]
    public async Task The_packs_tab_lists_the_packs_and_a_card_opens_its_songs()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer with { Songs = 40 });
        phone.Tap("PacksTab");
        phone.Shows<SongPacksScreenView>();
        phone.WaitForCovers();
        phone.Picture();

        var packs = phone.Server.Catalogue.Packs.Where(pack => !pack.IsFeatured).Select(pack => pack.Playlist.Id).ToList();
        var cards = phone.Cards<SongPackItem>();
        // Compares as many packs as there are cards, but at least three: five cards must match the
        // first five packs, while two cards fail against three expected ids.
        Assert.Equal(packs.Take(Math.Max(3, cards.Count)), cards.Select(card => card.CategoryID));

        phone.Tap(cards[0].Cover);
        var songs = phone.Shows<PlaylistSongsScreenView>();
        Assert.Equal(packs[0], songs.CategoryID);
        // Passes both when the pack's song list has no Like button and when the button is there
        // but not live.
        Assert.False(songs.Find("Like")?.IsLive ?? false);
        Assert.Equal([$"{packs[0]}_limited"], phone.Reported(KvornManager.BUTTON_CLICKED, "elementClickedName"));

        phone.Back();
        phone.Shows<PlaylistHomeScreenView>();
    }

    [Fact]
    public async Task A_cover_that_arrives_late_lands_on_its_card()
    {
        // Assigned while the server is set up, so the covers are held back from the boot on;
        // disposing it later lets them through.
        IDisposable? hold = null;
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server =>
            hold = server.Hooks.Add(new RequestHook("*pack-*") { Hold = true })));
        phone.Tap("PacksTab");
        phone.Shows<SongPacksScreenView>();
        // The cards must already be listed while their covers are still missing.
        Assert.All(phone.Cards<SongPackItem>(), card => Assert.Null(card.Cover.Image));

        hold!.Dispose();
        phone.WaitForCovers();
    }

    [Fact]
    public async Task Without_packs_the_screen_says_so()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server =>
            server.Hooks.Add(new RequestHook("getSongPacks") { Body = """{"data":[]}""" })));
        phone.UI.ShowView(ControllerViewID.SongPacksScreenView);
        phone.Shows<SongPacksScreenView>();
        phone.Reads(TextId.NoSongPacks);
        phone.Picture("empty");
    }

    [Fact]
    public async Task A_link_opens_the_introduction_and_Back_closes_it()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Shows<PlaylistHomeScreenView>();
        // Hands the link straight to the manager, with a condition that is met at once.
        DeepLinkManager.Instance.HandleDeepLink("pexmoor://SongPackIntroPopup", () => true, null);
        phone.Shows<SongPackIntroPopup>();
        phone.Picture();

        phone.Back();
        phone.Hides(ControllerViewID.SongPackIntroPopup);
    }
}
