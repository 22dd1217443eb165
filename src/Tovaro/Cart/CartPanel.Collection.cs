/*
 * Splits the bought titles into an installed and an installable list, and installs or deletes
 * their packages. An entry's section is not stored: it is read from the name of the container that
 * holds its object, so ShowCollection has to add the entries before it asks which sections have
 * any. Both ways of deleting end in CreateContents, which checks the device again.
 */
using Tovaro.Entries;

namespace Tovaro.Cart;

// The collection: what the user has bought, split by whether its package is on the device.
public sealed partial class CartPanel
{
    private const string Installed = "InstalledEntries";
    private const string Installable = "InstallableEntries";

    private static string Usage(long bytes) => Localizer.Format("tovaro/cart/usage", CommonUtilities.SizeSuffix(bytes));

    /// <summary>
    /// Entries of the cart sit in another container, so both sections come out empty there and
    /// their buttons are disabled.
    /// </summary>
    private IEnumerable<SearchContent> EntriesIn(string section) =>
        cartResult.Where(entry => entry.Object.Parent?.Name == section);

    private IEnumerable<SearchContent> SelectedIn(string section) => EntriesIn(section).Where(entry => entry.IsSelected);

    private void HideSections()
    {
        Object.SetShown("InstalledSection", false);
        Object.SetShown("InstallableSection", false);
        Object.SetShown("OtherInstalledSection", false);
    }

    private void ShowCollection(IEnumerable<SearchContent> entries)
    {
        foreach (var entry in entries)
        {
            Add(entry, EntryView.ForCollection(), CommonUtilities.CheckInstalled(entry.StoreId) ? Installed : Installable);
            entry.ShowPlayOrInstallBtn();
        }

        Log.Info($"Collection Count:{cartResult.Count}");
        Object.SetShown("InstalledSection", EntriesIn(Installed).Any());
        Object.SetShown("InstallableSection", EntriesIn(Installable).Any());
        ShowUsage();
    }

    private void ShowUsage()
    {
        // What this user's titles take is subtracted from the whole: with 500 MB installed and 300
        // MB of it mine, the others take 200 MB. At zero their section is hidden.
        var mine = CommonUtilities.GetInstalledABSizeUnderThisPlayer([.. EntriesIn(Installed).Select(entry => entry.StoreId)]);
        var others = CommonUtilities.GetAllInstalledABSize() - mine;
        Object.SetText("LabelInstalledUsage", Usage(mine));
        Object.SetText("LabelOtherInstalledUsage", Usage(others));
        Object.SetShown("OtherInstalledSection", others > 0);
    }

    private Task InstallSelected() => Task.WhenAll([.. SelectedIn(Installable).Select(entry => entry.StartDownloadAB())]);

    private Task UninstallStore()
    {
        foreach (var entry in SelectedIn(Installed))
        {
            CommonUtilities.DeletePackage(entry.StoreId, isTrial: false);
        }

        return CreateContents();
    }

    private Task UninstallTrialAndContentsNotUnderThisPlayer()
    {
        // Only the full packages of the entries listed as installed are kept, so the list must be
        // loaded before this runs.
        var kept = EntriesIn(Installed).Select(entry => CommonUtilities.BookId(entry.StoreId, isTrial: false)).ToHashSet();
        foreach (var file in new DirectoryInfo(CommonUtilities.PackageFolder).GetFiles("*.ab"))
        {
            // The id is the file name up to its first dot, so "12.v2.ab" gives "12".
            var bookId = file.Name.Split('.')[0];
            if (!kept.Contains(bookId))
            {
                Log.Info($"Should delete {file.Name}");
                file.Delete();
                CommonUtilities.RemoveInstalledStoreID(bookId);
            }
        }

        return CreateContents();
    }
}
