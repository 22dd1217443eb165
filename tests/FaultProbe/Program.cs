using System.Globalization;
using Render.Models.Db;
using Storefront;
using Storefront.Records;
using Tests.Support;
using Tests.Support.Web;

// Stores without end, so that a test can kill it at any moment: it saves slots, downloads packages and removes them from
// the book of installed packages. It prints a line once each step is on disk, and the test holds it to those lines.
// Usage: FaultProbe DATA_FOLDER NAME [STEPS]. Step names start with NAME, so that the runs in one folder can be told
// apart. With STEPS it ends after that many steps and writes the error lines that the stage logged to standard error.
if (args is not [var dataFolder, var name, .. var rest] || rest.Length > 1)
{
    Console.Error.WriteLine("usage: FaultProbe DATA_FOLDER NAME [STEPS]");
    return 2;
}

var steps = rest is [var count] ? int.Parse(count, CultureInfo.InvariantCulture) : int.MaxValue;

using var host = new HeadlessHost(dataFolder);
using var server = new ScriptedServer(new Answer(FaultProbe.Package.Bytes));
LocalDb.Init(FaultProbe.Package.GameUuid);
Console.WriteLine("ready");
for (var step = 0; step < steps; step++)
{
    var slot = $"{name}-{step}";
    Db.SetCurrentSnapshot(FaultProbe.Package.Snapshot(step));
    Db.Save(slot);
    Console.WriteLine(LocalDb.Singleton.Save(Db.SystemDatabase) ? $"saved {slot}" : $"not saved {slot}");

    var storeId = step % FaultProbe.Package.Listings + 1;
    var isTrial = step % 2 == 0;
    if (step % 3 == 2)
    {
        Console.WriteLine(CommonUtilities.DeletePackage(storeId, isTrial)
            ? $"deleted {step} {CommonUtilities.BookId(storeId, isTrial)}"
            : $"not deleted {step} {CommonUtilities.BookId(storeId, isTrial)}");
        continue;
    }

    var installed = host.Await(CommonUtilities.RunStartDownloadAsset([new StoreInfo { StoreId = storeId }], server.Url, isTrial));
    Console.WriteLine($"{(installed ? "installed" : "not installed")} {step} {CommonUtilities.BookId(storeId, isTrial)}");
}

host.Errors.ForEach(Console.Error.WriteLine);
return 0;
