/*
 * Checks the reading, posing and drawing of skeletons given as short snippets of lenient JSON.
 * Read paints the atlas page and turns a snippet into data, or into null with an error in the
 * host. Tests of bones make a Skeleton from it and compare where its bones stand. Tests of drawing
 * go through Show, which puts a view on a canvas, and compare pixels by their offset from the
 * middle of the screen. Attachments name regions of Atlas, so the two have to change together.
 */
using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Objects;
using Stage.Skeletons;
using Tests.Support;

namespace Stage.Tests.Skeletons;

public sealed class SkeletonTests : IDisposable
{
    // The page is 20 by 40: red above, blue below. "turned" is all of it, lying on its side, and "whole" is all of it upright.
    private const string Atlas = """
        page.png
        size: 20, 40
        red
          xy: 0, 0
          size: 20, 20
        blue
          bounds: 0, 20, 20, 20
        turned
          rotate: true
          bounds: 0, 0, 40, 20
          offsets: 40, 0, 80, 20
        whole
          bounds: 0, 0, 20, 40
        """;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// In all modes the arm sits at (0, 20), as the root turns its x of 10 upwards and doubles it.
    /// The tip is 10 further along the arm: normal turns by 180 in all and doubles, giving (-20,
    /// 20); noScale keeps only the turn, (-10, 20); noRotationOrReflection only the doubling, (0,
    /// 40); onlyTranslation neither, (0, 30).
    /// </summary>
    [Theory]
    [InlineData("normal", -20, 20)]
    [InlineData("onlyTranslation", 0, 30)]
    [InlineData("noRotationOrReflection", 0, 40)]
    [InlineData("noScale", -10, 20)]
    public void A_bone_takes_from_its_parent_what_its_inheritance_says(string mode, float x, float y) => AssertTip(x, y, 0, $$"""
        bones: [{ name: 'root', rotation: 90, scaleX: 2, scaleY: 2 },
          { name: 'arm', parent: 'root', x: 10, rotation: 90, transform: '{{mode}}' }, { name: 'tip', parent: 'arm', x: 10 }]
        """);

    // Halfway along a Bézier curve with handles at (0, 0) and (1, 0), an eighth of the change has been made.
    [Theory]
    [InlineData("3.8", "rotate: [{ angle: 0 }, { time: 2, angle: 180 }]", 0, 10)]
    [InlineData("3.8", "rotate: [{ angle: 350 }, { time: 2, angle: 10 }]", 10, 0)]
    [InlineData("4.1", "rotate: [{ value: 350 }, { time: 2, value: 10 }]", -10, 0)]
    [InlineData("4.1", "translate: [{ x: 4, curve: 'stepped' }, { time: 2, x: 80 }]", 14, 0)]
    [InlineData("3.6", "translate: [{ curve: [0, 0, 1, 0] }, { time: 2, x: 80, y: 8 }]", 20, 1)]
    [InlineData("3.8", "translate: [{ curve: 0, c4: 0 }, { time: 2, x: 80, y: 8 }]", 20, 1)]
    [InlineData("4.1", "translate: [{ curve: [0, 0, 2, 0, 0, 8, 2, 8] }, { time: 2, x: 80, y: 8 }]", 20, 7)]
    [InlineData("4.1", "scalex: [{}, { time: 2, value: 3 }]", 20, 0)]
    [InlineData("4.1", "shear: [{ x: 90 }]", 0, 10)]
    [InlineData("4.1", "translate: [{ time: 1.5, x: 80 }]", 10, 0)]
    public void A_timeline_moves_its_bone(string version, string timeline, float x, float y) => AssertTip(x, y, 1, $$"""
        skeleton: { spine: '{{version}}' }, bones: [{ name: 'root' }, { name: 'tip', parent: 'root', x: 10 }],
        animations: { move: { bones: { root: { {{timeline}} } } } }
        """);

    // Bones of 3 and 4 reach a target 5 away with a right angle, 1.8 along the line and 2.4 off it.
    [Theory]
    [InlineData(5, "true", 1.8f, -2.4f)]
    [InlineData(5, "false", 1.8f, 2.4f)]
    [InlineData(-50, "true", -3, 0)]
    public void Two_bones_reach_for_their_target(int target, string bendPositive, float elbowX, float elbowY)
    {
        // Pose is not called here, so the constraint has to hold in the setup pose of a new
        // skeleton.
        var skeleton = new Skeleton(Read($$"""
            bones: [{ name: 'root' }, { name: 'upper', parent: 'root', length: 3 },
              { name: 'lower', parent: 'upper', x: 3, length: 4 },
              { name: 'tip', parent: 'lower', x: 4 }, { name: 'target', parent: 'root', x: {{target}} }],
            ik: [{ name: 'reach', bones: ['upper', 'lower'], target: 'target', bendPositive: {{bendPositive}} }]
            """)!);
        AssertNear(elbowX, elbowY, skeleton.PlacementOf("lower").Translation);
        // A target 50 away is out of reach, so the arm lies straight and the tip stops at 3 + 4 =
        // 7.
        AssertNear(Math.Max(target, -7), 0, skeleton.PlacementOf("tip").Translation);
    }

    [Fact]
    public void A_turned_and_trimmed_region_is_drawn_upright_in_its_place()
    {
        Show("""
            bones: [{ name: 'root' }], slots: [{ name: 's', bone: 'root', attachment: 'turned' }],
            skins: { default: { s: { turned: {} } } }
            """);
        // The offsets put the region, 40 wide, in the right half of an untrimmed width of 80.
        // Centred, it covers 0 to 40 and leaves -20 black, with the page's lower, blue half on the
        // left.
        Assert.Equal([SKColors.Black, SKColors.Blue, SKColors.Red], [At(-20), At(10), At(30)]);
    }

    // A region is drawn as a mapped rectangle of its page, cut to where the page is not clear, and a mesh as triangles; a mesh
    // on the region's corners looks the same.
    // Turned, they match exactly; only moved and scaled, Skia samples the rectangle with coarser weights, which at the sharp
    // edges of the colours come to as much as 20 levels.
    [Theory]
    [InlineData("x: 0.3, y: 0.6, scaleX: 1.7, scaleY: 2.3")]
    [InlineData("rotation: 30, scaleX: 3, scaleY: 2.5")]
    public void A_region_looks_as_a_mesh_on_its_corners_does(string placement)
    {
        var view = Show($$"""
            bones: [{ name: 'root', {{placement}} }], slots: [{ name: 's', bone: 'root', attachment: 'a' }],
            skins: [{ name: 'region', attachments: { s: { a: { path: 'whole' } } } },
              { name: 'mesh', attachments: { s: { a: { type: 'mesh', path: 'whole', uvs: [0, 0, 1, 0, 1, 1, 0, 1],
                triangles: [0, 1, 2, 2, 3, 0], vertices: [-10, 20, 10, 20, 10, -20, -10, -20] } } } }]
            """, painted: new SKRect(4, 6, 16, 34));
        view.SetSkins(["region"]);
        // The copy keeps the region's pixels through the next drawing and is the test's own to
        // dispose of.
        using var region = host.Frame.Copy();
        view.SetSkins(["mesh"]);
        var mesh = host.Frame;

        var painted = Enumerable.Range(0, mesh.Width * mesh.Height).Select(at => (mesh.GetPixel(at % mesh.Width, at / mesh.Width),
            region.GetPixel(at % mesh.Width, at / mesh.Width))).Where(pair => pair != (SKColors.Black, SKColors.Black)).ToList();
        var most = painted.Max(pair => Distance(pair.Item1, pair.Item2));
        // The count guards against two pictures that agree by being blank: the smaller case paints
        // about 12 × 28 × 1.7 × 2.3 = 1,314 pixels.
        Assert.True(painted.Count > 1000 && most <= 24, $"Of {painted.Count} pixels, one is {most} levels apart.");
    }

    [Fact]
    public void Skins_draw_order_colour_and_a_deformed_weighted_mesh_show_and_the_end_is_told_once()
    {
        // A weighted vertex gives its number of bones, then index, x, y and weight for each. The
        // first lies halfway between (-20, 20) and (180, 20), so the triangle is (80, 20), (120,
        // 20), (100, -20), which covers (100, 0) but not (100, -60).
        var view = Show("""
            bones: [{ name: 'root' }, { name: 'far', parent: 'root', x: 200 }],
            slots: [{ name: 'back', bone: 'root', attachment: 'red' }, { name: 'front', bone: 'root', attachment: 'coat' },
              { name: 'flag', bone: 'root', attachment: 'red' }],
            skins: [{ name: 'winter', attachments: { front: { coat: { path: 'blue' } } } },
              { name: 'default', attachments: { back: { red: {} }, flag: { red: {
                type: 'mesh', uvs: [0.2, 0.2, 0.8, 0.2, 0.5, 0.8], triangles: [0, 1, 2],
                vertices: [2, 0, -20, 20, 0.5, 1, -20, 20, 0.5,  1, 0, 120, 20, 1,  1, 1, -100, -20, 1] } } } }],
            animations: { move: { drawOrder: [{ time: 1, offsets: [{ slot: 'back', offset: 1 }] }],
              slots: { flag: { rgba: [{ time: 1, color: '800000ff' }] } },
              deform: { default: { flag: { red: [{ time: 1, offset: 6, vertices: [0, -100] }] } } } } }
            """);
        var completions = 0;
        view.Completed += () => completions++;
        // The front slot is still empty, as its coat is only in the winter skin.
        Assert.Equal([SKColors.Red, SKColors.Red, SKColors.Black], [At(0), At(100), At(100, -60)]);

        view.SetSkins(["no such skin", "winter"]);
        view.SetAnimation("move");
        view.TimeScale = 2;
        // At double speed 400 ms play 0.8 s, short of the keys at 1 s, so winter's blue coat still
        // lies over the red back.
        host.Advance(400);
        Assert.Equal((SKColors.Blue, 0), (At(0), completions));

        host.Advance(400);
        // Past its end the animation holds its last keys. The back is now drawn over the front and
        // the flag has half its red. The deform skips two numbers for each of the three weights
        // before it and lowers the last corner to (100, -120), so (100, -60) is covered.
        Assert.Equal((SKColors.Red, new SKColor(128, 0, 0), 1), (At(0), At(100, -60), completions));
    }

    [Theory]
    [InlineData("bones: [{ name: 'a', parent: 'a' }]", "there is no bone \"a\"")]
    [InlineData("bones: [{ name: 'a' }], slots: [{ name: 's', bone: 'a' }], skins: { default: { s: { green: {} } } }",
        "no region \"green\"")]
    [InlineData("bones: [5]", "Cannot read the skeleton")]
    public void A_broken_skeleton_gives_an_error_and_no_data(string members, string error)
    {
        Assert.Null(Read(members));
        Assert.Contains(error, Assert.Single(host.Errors));
    }

    [Fact]
    public void What_is_not_played_is_named_in_one_line_and_the_rest_plays()
    {
        AssertTip(15, 0, 1, """
            bones: [{ name: 'tip', x: 10 }], slots: [{ name: 's', bone: 'tip' }], physics: [{ name: 'sway' }],
            skins: { default: { s: { window: { type: 'clipping' } } } },
            animations: { move: { bones: { tip: { translate: [{ x: 5 }] } }, events: [{ name: 'step' }] } }
            """);
        Assert.Contains("without its clipping attachments, events, physics constraints.", Assert.Single(host.LogLines));
    }

    private static void AssertTip(float x, float y, float time, string members)
    {
        var skeleton = new Skeleton(Read(members)!);
        // With keys at 0 and 2, time 1 is halfway. Angles of 350 and 10 meet at 360 in version
        // 3.8, which turns the short way, but at 180 in 4.1, which takes the values as they stand.
        // A snippet without animations stays in its setup pose.
        skeleton.Pose("move", time);
        AssertNear(x, y, skeleton.PlacementOf("tip").Translation);
    }

    /// <summary>
    /// Subtracting bytes gives an int that may be negative, hence Abs; alpha takes no part.
    /// </summary>
    private static int Distance(SKColor one, SKColor other) => new[]
    {
        one.Red - other.Red, one.Green - other.Green, one.Blue - other.Blue,
    }.Max(Math.Abs);

    /// <summary>
    /// A NaN position fails too, since no comparison with it is true.
    /// </summary>
    private static void AssertNear(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new(x, y), actual) < 0.01f, $"Expected <{x}, {y}> but it is at {actual}.");

    /// <param name="painted">The part of the page that is coloured; the rest is clear.</param>
    private static SkeletonData? Read(string members, SKRect? painted = null)
    {
        using var page = SKSurface.Create(Picture.Format(20, 40));
        page.Canvas.Clear(SKColors.Transparent);
        // Clear fills only the clip, and a second ClipRect narrows the first, so the blue stays
        // within the painted part too.
        page.Canvas.ClipRect(painted ?? SKRect.Create(20, 40));
        page.Canvas.Clear(SKColors.Red);
        page.Canvas.ClipRect(new SKRect(0, 20, 20, 40));
        page.Canvas.Clear(SKColors.Blue);
        return SkeletonData.Read("test", $"{{ {members} }}", Atlas, [new AtlasPage("page.png", new Picture(page.Snapshot()))]);
    }

    private static SkeletonView Show(string members, SKRect? painted = null)
    {
        var view = new SkeletonView(Read(members, painted)!);
        Scenes.Add(new StageObject("Canvas", new StageObject("Figure").With(view)).With(new Canvas()));
        return view;
    }

    /// <summary>
    /// Takes skeleton units from the figure's root, y upwards, which works because Show leaves the
    /// figure in the middle at one unit to a pixel.
    /// </summary>
    private SKColor At(float x, float y = 0) => host.PixelAt(Screen.Size / 2 + new Vector2(x, y));
}
