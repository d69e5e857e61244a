/*
 * Checks the small profile widgets and their lookup tables against a running phone: card
 * background, room master's avatar and flag, master's mark, app icons, player words and score
 * grades. A test puts widgets on the stage itself where it needs them, changes the store, the room
 * or the event stream, and then reads what the widgets show. Each test starts its own phone.
 */
namespace Pexmoor.Journeys;

public sealed class ProfileWidgetTests
{
    [Fact]
    public async Task A_background_without_a_picture_falls_back_once_even_when_the_default_has_none()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var updates = phone.CardUpdates;
        Resources.AddPicture("CustomBGTexture/BannerBigCover_6", () => null!);
        phone.Stage.Add(new Picture().With(new PlayerCustomBG()));

        // Number 99 ends up replaced by 6, whose picture was just registered as null. The card
        // update count must rise by exactly 1, so a default that also lacks a picture cannot set
        // off another round of falling back.
        phone.Store.CustomBGID = 99;
        phone.Wait(1);

        Assert.Equal((6, updates + 1), (phone.Store.CustomBGID, phone.CardUpdates));
    }

    [Fact]
    public async Task The_masters_pictures_appear_when_they_arrive_and_a_country_is_never_a_path()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.WaitForDownloads();
        var (avatar, flag) = (new Picture().With(new MasterAvatar()), new Picture().With(new MasterFlag()));
        phone.Stage.Add(new Node(avatar, flag));
        var folder = phone.Store.downLoadPathAvatars;

        // No file exists yet for avatar 777, so the image stays null. The country holds a path to
        // a real avatar, and the flag must show the placeholder rather than load it.
        phone.Store.SetInfoOnSlaveView(new MasterInfoUpdated { avatar = 777, country = "../AvatarData/376" });
        phone.Wait(0.1);
        Assert.Null(avatar.Image);
        Assert.Same(Resources.Picture(ThumbPlaceholder.Path), flag.Image);

        // The file has to be in place before the event is sent, since the event is what makes the
        // waiting widget load it.
        File.Copy(folder + "376.png", folder + "777.png");
        EventManager.Instance.SendEvent(EventSignal.AvatarDownloaded, "777");
        phone.Until(() => avatar.Image is not null);
    }

    [Fact]
    public async Task Only_the_master_sees_a_masters_mark_and_outside_a_room_only_a_lenient_one()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var (strict, lenient) = (new Node().With(new PlayerMaster()), new Node().With(new PlayerMaster(strictlyMaster: false)));
        phone.Stage.Add(new Node(strict, lenient));
        Expect(0, 1);

        phone.EnterRoom();
        Expect(1, 1);

        phone.Server.Room.AddGuest("Juniper");
        phone.Server.Room.MakeMaster("Juniper");
        Expect(0, 0);

        void Expect(float strictOpacity, float lenientOpacity) =>
            phone.Until(() => (strict.Opacity, lenient.Opacity) == (strictOpacity, lenientOpacity), seconds: 1);
    }

    [Fact]
    public async Task Unknown_icons_words_and_markers_fall_back()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var icons = AppIconsData.Instance;
        Assert.Equal((16, 19), (icons.GetAppIconIdByName("EASTER"), icons.GetAppIconIdByName("UNKNOWN")));
        Assert.All([0, 20], id => Assert.Equal(AppIconsData.DefaultAppIcon, icons.GetAppIconNameById(id)));
        Assert.All(icons.AppIconsArray, name => Assert.NotNull(icons.GetAppIconTexture(name)));
        Assert.Null(icons.GetAppIconTexture("../Textures/SongCoverBase"));

        (string Language, int Count)[] groups = [("English", 0), ("Italian", 0), ("Russian", 1), ("Russian", 4), ("Russian", 21)];
        // Russian takes three different forms for 1, 4 and 21, while a count of 0 is singular in
        // English and plural for Italian.
        Assert.Equal(
            ["player", "players", "игрок", "игрока", "игроков"],
            groups.Select(group => BiggestGroupDancerCard.PlayersWord(group.Language, group.Count)));

        // A record without achievements is still graded by its score: 6,500 gives 3.
        phone.Store.ListHighScore.Add(new Highscore { song = "Unmarked", achievements = new() });
        Assert.Equal(3, StarPictures.GradeOfRecord("Unmarked", 6_500));
    }
}
