/*
 * Downloads packages and pictures from a scripted server and checks what is left on disk, in the
 * book of installed packages and in the log. The server answers with a package of 1000 bytes
 * unless a test changes Script, so the expected sizes are multiples of 1000. Most tests go through
 * the Download helper or the storefront's own start methods, then ask the same helpers that the
 * program uses what is installed. Where an answer is held, the test steps the host itself and
 * releases the answer later.
 */
using Newtonsoft.Json.Linq;
using Stage;
using Storefront.Records;
using Tests.Support;
using Tests.Support.Web;
using static Storefront.CommonUtilities;

namespace Storefront.Tests.Downloads;

public sealed class DownloadTests : IDisposable
{
    private static readonly StoreInfo[] Listing = [new() { StoreId = 12 }];
    private static readonly Answer Package = new(new byte[1000]);

    private readonly HeadlessHost host = new();
    private readonly ScriptedServer server = new(Package);

    /// <summary>
    /// The book is a JSON array with one entry per package; tests open it directly to see or spoil
    /// what is on disk.
    /// </summary>
    private static string BookPath => Path.Combine(PackageFolder, "ABDatas.json");

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Success_is_announced_once_the_book_holds_the_size_even_if_none_was_sent()
    {
        server.Script = _ => Package with { AnnouncesLength = false };
        UserModule.UserInfo.Uuid = "u1";
        JObject? entry = null;

        // The callback reads the book at the moment of success, so an entry written only
        // afterwards would make it fail. The size of 1000 has to come from the bytes received, as
        // no length was announced.
        host.Await(RunStartDownloadAssetWithCallback(
            Listing, server.Url, () => entry = (JObject)JArray.Parse(File.ReadAllText(BookPath))[0], null, isTrial: true));

        Assert.Equal(
            ["ID", "Type", "downloaded_at", "size", "filepath", "boughtUserID"], entry!.Properties().Select(key => key.Name));
        Assert.Equal("Trial_12 trial_app 1000 u1", $"{entry["ID"]} {entry["Type"]} {entry["size"]} {entry["boughtUserID"]![0]}");
    }

    [Fact]
    public void Half_a_download_is_not_installed_is_joined_by_a_second_and_goes_on_in_the_next_scene()
    {
        var release = new TaskCompletionSource();
        server.Script = _ => Package with { Held = release.Task };
        host.WaitsForBackground = false;

        var download = StartDownloadAsset(Listing, server.Url, isTrial: false);
        // The held answer stops at half the package. Until then nothing may count as installed or
        // add to the size, and a second start returns the running download instead of a new one.
        host.Until(() => download.Progress == 0.5f);
        Assert.False(CheckInstalled(12));
        Assert.Equal(0, GetAllInstalledABSize());
        Assert.Same(download, StartDownloadAsset(Listing, server.Url, isTrial: false));

        Scenes.Register("Other", () => { });
        Scenes.Load("Other");
        host.Step();
        release.SetResult();
        Assert.True(host.Await(download.Completion));
        Assert.True(CheckInstalled(12));
        // A finished download must leave the table of running ones; otherwise a later start could
        // be handed the finished one.
        Assert.Empty(DownloadRequests);
    }

    [Fact]
    public void A_broken_second_download_is_reported_without_its_ticket_and_keeps_the_first()
    {
        Download(isTrial: false);
        server.Script = _ => Package with { IsCutOff = true };
        List<string> outcomes = [];

        // The ticket is part of the address, so an error that quoted the whole address would put
        // it in the log.
        host.Await(RunStartDownloadAssetWithCallback(
            Listing, $"{server.Url}/?ticket=secret", () => outcomes.Add("done"), null, isTrial: false, _ =>
                outcomes.Add("failed")));

        Assert.Equal(["failed"], outcomes);
        Assert.True(CheckInstalled(12));
        Assert.Equal(1000, GetOfficialInstalledSize(12));
        Assert.DoesNotContain("secret", Assert.Single(host.Errors));
    }

    [Fact]
    public void The_official_package_replaces_the_trial()
    {
        Download(isTrial: true);
        Download(isTrial: false);
        Download(isTrial: false);
        // Trial and official package are both still on disk, which makes 2000, while the player's
        // size counts only the official 1000 and nothing for 13. This has to be read before
        // CheckInstalled, which deletes the trial once the official package is there.
        Assert.Equal((2000, 1000), (GetAllInstalledABSize(), GetInstalledABSizeUnderThisPlayer([12, 13])));

        Assert.True(CheckInstalled(12));

        Assert.False(CheckTrialInstalled(12));
        var entry = Assert.Single(LoadDownloadABData());
        // The trial's entry is gone from the book as well, and the two official downloads share
        // one entry with two buyer entries.
        Assert.Equal(("12", "official_app", 2), (entry.ID, entry.Type, entry.BoughtUserID.Count));
    }

    [Fact]
    public void An_unreadable_book_is_set_aside()
    {
        Directory.CreateDirectory(PackageFolder);
        // The array breaks off in the middle of an entry, so it cannot be parsed. The download
        // must still succeed and start a new book, with the old one kept under ".broken".
        File.WriteAllText(BookPath, "[{\"ID\": ");

        Download(isTrial: false);

        Assert.Single(LoadDownloadABData());
        Assert.True(File.Exists(BookPath + ".broken"));
    }

    [Fact]
    public void A_picture_that_failed_is_asked_for_again_and_one_that_came_is_not()
    {
        // The 1000 bytes of the package are no picture, so this gives null. Had that result been
        // kept for the address, the next call could not return the real picture.
        Assert.Null(host.Await(LoadSpriteFromRemoteAsync(server.Url)));

        var png = Screen.Capture().EncodePng();
        server.Script = _ => new Answer(png);
        var picture = host.Await(LoadSpriteFromRemoteAsync(server.Url));

        Assert.NotNull(picture);
        Assert.Same(picture, host.Await(LoadSpriteFromRemoteAsync(server.Url)));
    }

    [Fact]
    public void A_picture_that_arrives_once_the_app_has_begun_to_quit_is_not_made()
    {
        var arrival = new TaskCompletionSource();
        server.Script = _ => new Answer(Screen.Capture().EncodePng()) { Held = arrival.Task };
        Render.Utils.LogLog.EnvironmentName = "dev";
        host.WaitsForBackground = false;
        var picture = LoadSpriteFromRemoteAsync(server.Url);
        // Quitting comes before the answer is released, so the bytes arrive in an app that is
        // already closing. The host waits for background work again only after the release, since
        // before it there is nothing to wait for but the held answer.
        Lifetime.Quit();
        host.Step();

        arrival.SetResult();
        host.WaitsForBackground = true;

        Assert.Null(host.Await(picture));
        Assert.Contains(host.LogLines, line => line.Contains("已關閉遊戲，跳過之後的程序", StringComparison.Ordinal));
    }

    /// <summary>
    /// Asserts success, so that a test which builds on a finished download stops here if it failed.
    /// </summary>
    private void Download(bool isTrial) => Assert.True(host.Await(RunStartDownloadAsset(Listing, server.Url, isTrial)));
}
