/*
 * Tests how ResourceManager loads, shares, counts and frees pictures, mostly through Picture nodes
 * that live on a stage. A load of a file that is not in memory is finished by a Step of the stage,
 * while a picture already cached shows at once. GetRefCount tells the states apart: 1 or more
 * while in use, 0 when kept without a user, and -1 when not in the cache. Test files are written
 * to the content folder, and their widths tell which picture is shown.
 */
namespace Pexmoor.Tests;

public sealed class PictureCacheTests : IDisposable
{
    private readonly AppHarness _app = new(AppHarness.ServicesOnly);
    private readonly Picture _cell;

    /// <summary>
    /// The harness is built by its field initialiser before this runs, so the stage and the folder
    /// are there. Sides of 2 and 4 pixels let a test recognise a picture by its width.
    /// </summary>
    public PictureCacheTests()
    {
        _cell = _app.Stage.Add(new Picture());
        File.WriteAllBytes(_app.PathOf("DLC/small.png"), ContentRig.Png(2));
        File.WriteAllBytes(_app.PathOf("DLC/large.png"), ContentRig.Png(4));
    }

    private static ResourceManager Cache => ResourceManager.Instance;

    private static ResourceGroupID Covers => ResourceManager.coversGroupId;

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Small is cached by the first step, so asking for it again shows it without one, while large
    /// is still loading. The next step finishes large, which must neither be painted nor keep a
    /// reference.
    /// </summary>
    [Fact]
    public void A_slow_load_never_paints_over_the_picture_that_a_reused_cell_asked_for_later()
    {
        _cell.Load(Covers, "small.png");
        _app.Stage.Step();

        _cell.Load(Covers, "large.png", onShown: () => Assert.Fail("It was overtaken."));
        // The old picture goes as soon as another is asked for, so a reused cell does not show the
        // wrong one while it waits.
        Assert.Null(_cell.Image);
        _cell.Load(Covers, "small.png");
        Assert.Equal(2, _cell.Image?.Width);
        _app.Stage.Step();

        Assert.Equal(2, _cell.Image?.Width);
        // The overtaken picture counts 0 and not -1: it was loaded and stays in the cache without
        // a user.
        Assert.Equal((1, 0), (Cache.GetRefCount(Covers, "small.png"), Cache.GetRefCount(Covers, "large.png")));
    }

    [Fact]
    public void A_picture_holds_its_reference_only_while_it_is_live()
    {
        _cell.Load(Covers, "small.png");
        _app.Stage.Step();
        // Neither a release from elsewhere nor a sweep of the unused may take the picture from a
        // live cell, whose count stays at 1.
        Cache.DestroyResource(Covers, "small.png");
        Cache.DestroyAllResourcesNoRef(Covers);
        Assert.Equal(1, Cache.GetRefCount(Covers, "small.png"));

        // Going inactive gives the reference back, so the same sweep now empties the group.
        _cell.Active = false;
        Cache.DestroyAllResourcesNoRef(Covers);
        Assert.Equal(0, Cache.ResourcesCount(Covers));

        // The cache is empty, so the cell has to load the file again by itself, and that takes a
        // step.
        _cell.Active = true;
        _app.Stage.Step();
        Assert.Equal(2, _cell.Image?.Width);

        _cell.Destroy();
        Assert.Equal(1, Cache.CountResourcesNoRef(Covers));
    }

    [Fact]
    public void Freeing_a_few_unused_pictures_stops_at_the_count_and_spares_the_shown_ones()
    {
        File.WriteAllBytes(_app.PathOf("DLC/middle.png"), ContentRig.Png(3));
        _cell.Load(Covers, "small.png");
        // Shows each picture in a node of its own and destroys the node, which leaves two unused
        // pictures beside the shown one.
        foreach (var path in (string[])["large.png", "middle.png"])
        {
            var gone = _app.Stage.Add(new Picture());
            gone.Load(Covers, path);
            _app.Stage.Step();
            gone.Destroy();
        }

        // The result is the number freed. With at most 1 allowed, one of the two unused goes; with
        // 5 allowed, only the one that is left can go, and the shown picture stays.
        Assert.Equal(1, Cache.DestroyResourcesNoRef(Covers, most: 1));
        Assert.Equal((2, 1), (Cache.ResourcesCount(Covers), Cache.CountResourcesNoRef(Covers)));
        Assert.Equal(1, Cache.DestroyResourcesNoRef(Covers, most: 5));
        Assert.Equal((1, 2), (Cache.ResourcesCount(Covers), _cell.Image?.Width));
    }

    /// <summary>
    /// With deffered set to false the replaced picture leaves the cache at once and counts -1,
    /// where the default would keep it at 0.
    /// </summary>
    [Fact]
    public void A_large_picture_is_freed_as_soon_as_another_takes_its_place()
    {
        _cell.Load(Covers, "large.png", deffered: false);
        _app.Stage.Step();
        _cell.Load(Covers, "small.png", deffered: false);
        _app.Stage.Step();

        Assert.Equal((-1, 2), (Cache.GetRefCount(Covers, "large.png"), _cell.Image?.Width));
    }

    [Fact]
    public void Loads_side_by_side_share_one_texture_and_a_count_never_goes_below_zero()
    {
        List<SKImage> textures = [];
        // Both loads start before the step, so the second has to join the first instead of reading
        // the file again. Together they hold two references.
        Cache.LoadTextureAsync(Covers, "small.png", textures.Add);
        Cache.LoadTextureAsync(Covers, "small.png", textures.Add);
        _app.Stage.Step();
        Assert.Same(textures[0], textures[1]);

        // Three releases against two references: the count goes 2, 1, 0 and stays at 0. As they
        // are deferred, the picture remains in the cache.
        for (var i = 0; i < 3; i++)
            Cache.DestroyResource(Covers, "small.png", deffered: true);
        Assert.Equal(0, Cache.GetRefCount(Covers, "small.png"));

        Cache.LoadTextureAsync(Covers, "small.png", textures.Add);
        // Without deferring, the last release frees the picture at once. It is gone from the
        // cache, and the image is disposed, which sets its handle to zero.
        Cache.DestroyResource(Covers, "small.png");
        Assert.Equal((-1, 0), (Cache.GetRefCount(Covers, "small.png"), textures[2].Handle));
    }

    [Fact]
    public void Past_its_budget_the_cache_frees_the_longest_unused_pictures_and_spares_the_shown_ones()
    {
        // Each picture of 64 pixels a side takes 20 KB with its half copy; the budget holds three.
        var paths = Enumerable.Range(0, 6).Select(index => $"picture{index}.png").ToList();
        paths.ForEach(path => File.WriteAllBytes(_app.PathOf("DLC/" + path), ContentRig.Png(64)));
        // A picture takes 64 x 64 x 4 = 16,384 bytes and its half copy 32 x 32 x 4 = 4,096, which
        // makes 20,480.
        Cache.BudgetBytes = 3 * 20 * 1024;
        _cell.Load(Covers, paths[0]);
        _app.Stage.Step();
        foreach (var path in paths.Skip(1))
        {
            var gone = _app.Stage.Add(new Picture());
            gone.Load(Covers, path);
            _app.Stage.Step();
            gone.Destroy();
            // Checked after each picture, so the cache has to make room as it goes and may not run
            // over in between.
            Assert.InRange(Cache.PictureBytes, 1, Cache.BudgetBytes);
        }

        // Three fit: picture0, which is shown, and the last two used, 4 and 5. Pictures 1 to 3
        // were unused for longest and are freed.
        Assert.Equal([1, -1, -1, -1, 0, 0], paths.Select(path => Cache.GetRefCount(Covers, path)));
        Assert.NotEqual(0, _cell.Image?.Handle);

        // What is shown stays, even past the budget, until it is given back.
        Cache.BudgetBytes = 0;
        var shown = _app.Stage.Add(new Picture());
        shown.Load(Covers, paths[1]);
        _app.Stage.Step();
        // With no budget at all the unused 4 and 5 go too, and only the two shown pictures are
        // left.
        Assert.Equal([1, 1, -1, -1, -1, -1], paths.Select(path => Cache.GetRefCount(Covers, path)));
        Assert.Equal((64, 64), (shown.Image?.Width, _cell.Image?.Height));
    }

    /// <summary>
    /// Covers a missing file, bytes that are no picture, one cut after 70 bytes, one too long on a
    /// side, one too large as a file, and one outside the content folder.
    /// </summary>
    [Theory]
    [InlineData("missing.png")]
    [InlineData("text.png")]
    [InlineData("cut.png")]
    [InlineData("oversized.png")]
    [InlineData("padded.png")]
    [InlineData("../outside.png")]
    public void A_picture_that_cannot_be_used_is_logged_and_changes_nothing(string path)
    {
        _app.WriteFile("DLC/text.png", "no picture");
        File.WriteAllBytes(_app.PathOf("DLC/cut.png"), ContentRig.Png(64)[..70]);
        var oversized = Images.Draw(Images.LongestSide + 1, 1, (_, _) => { });
        File.WriteAllBytes(_app.PathOf("DLC/oversized.png"), Images.EncodePng(oversized));
        // A sound picture, so it is the path and not the content that gets it refused.
        File.WriteAllBytes(_app.PathOf("outside.png"), ContentRig.Png());
        if (path == "padded.png")
        {
            // A picture that decodes, followed by more bytes than a picture may hold; sparse, so quickly made.
            using var padded = File.Create(_app.PathOf("DLC/padded.png"));
            padded.Write(ContentRig.Png());
            padded.SetLength(PictureFiles.MaxBytes + 1);
        }

        // Stands for what a cell shows before its load. The very same image must still be there
        // after the failure.
        var placeholder = _cell.Image = Images.Decode(ContentRig.Png());

        _cell.Load(Covers, path);
        _app.Stage.Step();

        Assert.Same(placeholder, _cell.Image);
        Assert.Equal(0, Cache.ResourcesCount(Covers));
        Assert.Contains(_app.Logged, line => line.StartsWith("Error loading texture: "));
    }

    [Fact]
    public void A_picture_that_failed_is_not_read_again_until_its_file_changes()
    {
        var good = ContentRig.Png(4);
        var file = _app.PathOf("DLC/late.png");
        // Blanks the eight bytes of the PNG signature, which makes the file unreadable but keeps
        // its length.
        File.WriteAllBytes(file, [.. new byte[8], .. good[8..]]);
        var written = File.GetLastWriteTimeUtc(file);
        _cell.Load(Covers, "late.png");
        _app.Stage.Step();
        Assert.Null(_cell.Image);

        // Mended behind the cache's back, with its length and time unchanged: the cache still counts it as unusable.
        File.WriteAllBytes(file, good);
        File.SetLastWriteTimeUtc(file, written);
        // In the first round length and time are as they were when the load failed, so the picture
        // stays refused. The time then moves on by a second, and the second round reads the file
        // and gets width 4.
        foreach (var expected in (int?[])[null, 4])
        {
            _cell.Unload();
            _cell.Load(Covers, "late.png");
            _app.Stage.Step();
            Assert.Equal(expected, _cell.Image?.Width);
            File.SetLastWriteTimeUtc(file, written.AddSeconds(1));
        }
    }

    [Fact]
    public void A_pool_reuses_its_objects_until_their_group_is_destroyed()
    {
        var group = Cache.CreateGroup("sparks", strict: false);
        Func<Node> template = () => new Spark();
        // Counts as the first spawn. Unspawning makes the object inactive but does not destroy it,
        // so the next spawn can return the same one, active again and at the given offset.
        var spark = (Spark)Cache.SpawnObject(group, template);
        Cache.UnspawnObject(spark);
        Assert.False(spark.Active);

        Assert.Same(spark, Cache.SpawnObject(group, template, new Vector2(3, 4)));
        Assert.Equal((2, true, new Vector2(3, 4)), (spark.Spawns, spark.Active, spark.Offset));

        // Destroys the objects in the pool along with the group, after which the group's id is
        // refused.
        Cache.DestroyGroup(group);
        Assert.True(spark.IsDestroyed);
        Assert.Throws<InvalidOperationException>(() => Cache.ResourcesCount(group));
    }

    /// <summary>
    /// Counts its spawns, so a reused object shows 2 where a new one would show 1.
    /// </summary>
    private sealed class Spark : Node, ISpawnListener
    {
        public int Spawns { get; private set; }

        public void OnSpawned() => Spawns++;
    }
}
