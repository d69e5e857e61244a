/*
 * Walks the tour for existing players from its deep link to its last tap. Each tap on the tour
 * turns one page, and each page must light one element of the header or footer through a window
 * whose place and size are compared with that element. The reported steps and the dots are checked
 * at the end.
 */
namespace Pexmoor.Journeys;

public sealed class TourJourneys
{
    [Fact]
    public async Task The_tour_opens_from_its_link_lights_the_header_and_footer_page_by_page_and_closes_on_the_last_tap()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        DeepLinkManager.Instance.HandleDeepLink("pexmoor://FTUEExistingUserView", () => true, null);
        var tour = phone.Shows<FTUEExistingUserView>();
        var (header, dots) = (phone.UI.View<HeaderFooterTabView>(), tour.Find("TotalFTUEDots")!);
        phone.Reads(TextId.TourWelcome);
        Assert.False(dots.IsLive);
        phone.Picture("welcome", ControllerViewID.FTUEExistingUserView);

        (int Text, string Element, float Scale)[] pages =
        [
            (TextId.TourPlaylists, "FTUEPlaylistFocusArea", 1), (TextId.TourSongs, "FTUESongsFocusArea", 1),
            (TextId.TourRoom, "FTUERoomViewFocusArea", 1), (TextId.TourProfile, "Avatar", 1.2f),
        ];
        // The welcome page has no dots, so counting starts after it: page 0 lights one dot of four
        // and page 3 lights all four.
        foreach (var (page, (text, element, scale)) in pages.Index())
        {
            phone.Tap(tour);
            phone.Reads(text);
            var lit = header.Find(element)!;
            var window = tour.FocusArea;
            // The window grows with the page's scale, so the avatar's is 1.2 times its size while
            // the others match exactly.
            Assert.Equal(lit.Size * scale, new Vector2(window.Width, window.Height), new NearComparer());
            // The window is measured in the tour's own coordinates and must be converted before it
            // can be compared with a centre on the canvas.
            Assert.Equal(TestStage.CentreOf(lit), tour.ToCanvas(new Vector2(window.MidX, window.MidY)), new NearComparer());
            Assert.Equal(4, dots.Children.Count);
            Assert.Equal(page + 1, dots.Children.Count(dot => dot.Background == Theme.Text));
        }
        phone.Picture("profile", ControllerViewID.FTUEExistingUserView);

        phone.Tap(tour);
        phone.Hides(ControllerViewID.FTUEExistingUserView);
        // Five pages and five taps yield six reported steps, in order and without repeats.
        Assert.Equal(["1", "2", "3", "4", "5", "6"], phone.Reported(KvornManager.FTUE_EXISTING_USER, "existingUserFtueStepId"));
        Assert.Empty(dots.Children);
    }

    private sealed class NearComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;

        /// <summary>
        /// Points within half a unit count as equal, so they must share a hash code; a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector2 point) => 0;
    }
}
