/*
 * Checks where Request gets pictures, sheets and sounds from, what it keeps on disk and what it
 * answers on failure. A HeadlessHost supplies the data folder and the clock, a ScriptedServer
 * counts the downloads, and UsePackage switches loading over to a package file. Request is
 * configured through static members, so a test sets the base address or the package before its
 * first load. Pictures of different widths tell which source an answer came from.
 */
using Render.Models;
using SkiaSharp;
using Stage;
using Tests.Support;
using Tests.Support.Web;

namespace Render.Tests.Loading;

public class RequestTests
{
    /// <summary>
    /// Thirty pixels wide, so a width of 30 in a test means that this picture arrived and not the
    /// empty one.
    /// </summary>
    private static readonly byte[] Png = Request.GetEmptySprite().Picture.Scaled(30, 20).EncodePng();

    /// <summary>
    /// Just under seven days the file on disk still serves and the server sees one request; just
    /// over, it is asked again.
    /// </summary>
    [Theory]
    [InlineData(6.9, 1)]
    [InlineData(7.1, 2)]
    public void A_download_is_used_for_a_week(double ageInDays, int downloads)
    {
        using var host = new HeadlessHost();
        using var server = new ScriptedServer(new Answer(Png));
        Request.ResourceBaseUrl = server.Url + "/";
        host.Await(Request.LoadSpriteAsync("img/a.png"));
        // The cache file has to exist before its time can be set, and the step gives the write its
        // turn.
        host.Step();
        // The slash of the address becomes an underscore in the file name. The age is counted from
        // the host's Clock, not from the system time.
        File.SetLastWriteTimeUtc(Path.Combine(Device.DataFolder, "img_a.png"), Clock.UtcNow.AddDays(-ageInDays).UtcDateTime);
        // Drops the pictures held in memory, which would otherwise answer the second load without
        // a look at the file.
        Request.ReleasePictures();

        Assert.Equal(30, host.Await(Request.LoadSpriteAsync("img/a.png"))!.Width);
        Assert.Equal(downloads, server.Requests.Count);
    }

    /// <summary>
    /// A good status with a body that is no picture fails as surely as a server error, each with
    /// its own log line.
    /// </summary>
    [Theory]
    [InlineData(200, "Load from remote failed : ")]
    [InlineData(500, ", URL:")]
    public void A_picture_that_fails_to_come_is_empty_and_asked_for_again_next_time(int status, string errorLine)
    {
        using var host = new HeadlessHost();
        using var server = new ScriptedServer(new Answer("not a picture", status));
        Request.ResourceBaseUrl = server.Url + "/";

        Assert.Same(Request.GetEmptySprite(), host.Await(Request.LoadSpriteAsync("img/a.png")));
        host.Step();
        Assert.Same(Request.GetEmptySprite(), host.Await(Request.LoadSpriteAsync("img/a.png")));

        // Two requests and an empty folder show that the failure was kept neither in memory nor on
        // disk.
        Assert.Equal(2, server.Requests.Count);
        Assert.Empty(Directory.GetFiles(Device.DataFolder));
        Assert.Contains(host.Errors, line => line.Contains(errorLine, StringComparison.Ordinal));
    }

    /// <summary>
    /// The picture is still delivered, but not stored: "game-sys" is the form of name under which a
    /// game's system database is saved, and a backslash can lead out of the folder on Windows.
    /// </summary>
    [Theory]
    [InlineData("game-sys")]
    [InlineData("preferences.json")]
    [InlineData("..\\a.png")]
    public void An_address_that_could_name_another_file_is_not_cached(string address)
    {
        using var host = new HeadlessHost();
        using var server = new ScriptedServer(new Answer(Png));
        Request.ResourceBaseUrl = server.Url + "/";

        Assert.Equal(30, host.Await(Request.LoadSpriteAsync(address))!.Width);
        host.Step();

        Assert.Empty(Directory.GetFiles(Device.DataFolder));
    }

    [Fact]
    public void A_sheet_is_cut_as_its_material_says_and_callbacks_come_even_with_nothing()
    {
        using var host = new HeadlessHost();
        using var package = UsePackage(("s.png", Png));
        // Making the Game is enough for its materials to be found, so the object itself is not
        // kept. The frame gives no y, which counts as 0.
        _ = new Game(GameJson.Parse<Root>(
            "{ appMaterials: [{ upload: { path: '/s.png', meta: { config: { frames: { a: { frame: { x: 5, w: 10, h: 20 } } } } } } }] }"));
        var results = new List<object?>();

        Request.LoadAnimationSpritesheetCallback("/s.png", new(), frames => results.Add(Assert.Single(frames).Region));
        Request.LoadSpriteCallback(Convert.ToBase64String(Png), sprite => results.Add(sprite?.Width));
        Request.LoadSpriteCallback("missing.png", results.Add);
        Request.LoadAudioCallback("missing.ogg", results.Add);

        // Compared without a step of the host in between, so the callbacks must run before the
        // calls return, and in the order of the calls. A Base64 text is accepted in place of an
        // address.
        Assert.Equal([SKRectI.Create(5, 0, 10, 20), 30, null, null], results);
    }

    [Fact]
    public void With_a_package_in_use_only_the_callback_fetches_a_picture_at_an_absolute_address()
    {
        using var host = new HeadlessHost();
        // The server's picture is 40 wide and the packaged one under the same address 30, so the
        // width names the source.
        using var server = new ScriptedServer(new Answer(Request.GetEmptySprite().Picture.Scaled(40, 20).EncodePng()));
        var url = server.Url + "/a.png";
        using var package = UsePackage((url, Png));
        Sprite? fetched = null;

        Request.LoadSpriteCallback(url, sprite => fetched = sprite);
        // This answer comes over the network, so the host has to run until the callback has been
        // called.
        host.Until(() => fetched is not null);

        Assert.Equal((40, 30, 30), (fetched!.Width, host.Await(Request.LoadSpriteAsync(url))!.Width, Request.LoadSprite(url)!.Width));
        Assert.Single(server.Requests);
    }

    [Fact]
    public void The_forms_that_answer_at_once_serve_the_package_and_refuse_what_would_have_to_be_fetched()
    {
        using var host = new HeadlessHost();
        using var server = new ScriptedServer(new Answer(Png));
        // With a package in use, a missing sound gives null. After the block the statics are set
        // to no package and a server address, and then the same kind of call throws and names the
        // async method to use.
        using (UsePackage(("s.png", Png)))
        {
            Assert.Equal((30, 30, null), (Request.LoadSprite("s.png")!.Width,
                Assert.Single(Request.LoadAnimation("s.png", new())).Width, Request.LoadAudio("missing.ogg")));
        }

        (Request.AssetBundle, Request.UseBundle, Request.ResourceBaseUrl) = (null, false, server.Url + "/");
        Assert.Contains("Call LoadSpriteAsync", Assert.Throws<InvalidOperationException>(() => Request.LoadSprite("img/b.png")).Message);
        Assert.Contains("Call LoadAudioAsync", Assert.Throws<InvalidOperationException>(() => Request.LoadAudio("b.ogg")).Message);
    }

    [Fact]
    public void A_picture_is_saved_as_PNG_and_bytes_as_they_are()
    {
        using var host = new HeadlessHost();
        var (picture, bytes) = (Path.Combine(Device.DataFolder, "a.png"), Path.Combine(Device.DataFolder, "b.bin"));

        host.Await(Request.SaveSpriteToFileAsync(picture, new Sprite(Stage.Drawing.Picture.Decode(Png)!)));
        host.Await(Request.SaveBytesToFileAsync(bytes, [1, 2, 3]));

        // The picture is encoded anew, so its size is compared after decoding, whereas the plain
        // bytes must match exactly.
        var saved = Stage.Drawing.Picture.Decode(File.ReadAllBytes(picture))!;
        Assert.Equal((30, 20), (saved.Width, saved.Height));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(bytes));
    }

    // Puts the assets in a package and loads from it as a running game does.
    private static Stage.Packages.Package UsePackage(params (string Address, byte[] Content)[] assets)
    {
        // The archive is opened for creation, which fails if the file exists, so a test can call
        // this once per data folder.
        var path = Path.Combine(Device.DataFolder, "game.ab");
        // The archive must be closed before the package is opened, because a zip file's directory
        // is written on closing.
        using (var archive = System.IO.Compression.ZipFile.Open(path, System.IO.Compression.ZipArchiveMode.Create))
        {
            foreach (var (address, content) in assets)
            {
                // Named by Request.AssetName, as the lookup expects, even for an absolute address.
                // An archive being created allows one open entry at a time, so the entry is closed
                // in each round.
                using var entry = archive.CreateEntry(Request.AssetName(address)).Open();
                entry.Write(content);
            }
        }

        var package = Stage.Packages.Package.Open(path)!;
        (Request.AssetBundle, Request.UseBundle) = (package, true);
        // The caller owns the package and disposes it.
        return package;
    }
}
