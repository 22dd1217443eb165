using Render.Utils;
using Stage;
using Stage.Storage;
using Storefront.Downloads;

namespace Storefront;

public static partial class CommonUtilities
{
    private const string TrialPrefix = "Trial_";
    private const string PackageExtension = ".ab";
    private const string InstalledIdsKey = "InstalledGameStoreIDs";

    public static string PackageFolder => Path.Combine(Device.DataFolder, "AssetBundles");

    private static PackageBook Book => new(Path.Combine(PackageFolder, "ABDatas.json"));

    /// <summary>A package's name in the book: "12" or "Trial_12".</summary>
    public static string BookId(int storeId, bool isTrial) => $"{(isTrial ? TrialPrefix : "")}{storeId}";

    /// <summary>A package's file name, which is also the key of its download.</summary>
    public static string PackageKey(int storeId, bool isTrial) => BookId(storeId, isTrial) + PackageExtension;

    public static string PackagePath(int storeId, bool isTrial) => Path.Combine(PackageFolder, PackageKey(storeId, isTrial));

    public static List<DownloadedABData> LoadDownloadABData() => Book.Read();

    public static void SaveDownloadABData(IEnumerable<DownloadedABData> entries) => Book.Write(entries);

    public static DownloadedABData? GetDownloadABDataByStoreID(string bookId) => Book.Read().Find(entry => entry.ID == bookId);

    public static void UpdateDownloadABData(DownloadedABData entry) => Book.Put(entry);

    public static void RemoveInstalledStoreID(string bookId) => Book.Write(Book.Read().Where(entry => entry.ID != bookId));

    public static void AddInstalledStoreID(int storeId) =>
        ProtectedStore.SetList(InstalledIdsKey, ProtectedStore.GetList<int>(InstalledIdsKey).Union([storeId]));

    /// <summary>Deletes a package and its entry in the book.</summary>
    /// <returns>False, after an error line, when the disk refused.</returns>
    public static bool DeletePackage(int storeId, bool isTrial)
    {
        var file = new FileInfo(PackagePath(storeId, isTrial));
        try
        {
            if (file.Exists)
            {
                file.Delete();
            }

            RemoveInstalledStoreID(BookId(storeId, isTrial));
            return true;
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            Log.Error($"Cannot delete {file.FullName}: {failure.Message}");
            return false;
        }
    }

    /// <summary>Whether the official package is ready to play. If it is, the trial that it replaces is deleted.</summary>
    public static bool CheckInstalled(int storeId)
    {
        if (!IsReady(storeId, isTrial: false))
        {
            return false;
        }

        Log.Info($"Found {storeId}.ab under {PackagePath(storeId, isTrial: false)}");
        if (File.Exists(PackagePath(storeId, isTrial: true)))
        {
            Log.Info($"{storeId}.ab trail file exist,delete trial ab");
            DeletePackage(storeId, isTrial: true);
        }

        return true;
    }

    public static bool CheckTrialInstalled(int storeId) => IsReady(storeId, isTrial: true);

    public static long GetAllInstalledABSize() => SizeOfFiles(name => name.EndsWith(PackageExtension, StringComparison.Ordinal));

    /// <summary>The size of these listings' official packages.</summary>
    public static long GetInstalledABSizeUnderThisPlayer(IEnumerable<int> storeIds) => storeIds.Sum(GetOfficialInstalledSize);

    public static long GetOfficialInstalledSize(int storeId) =>
        new FileInfo(PackagePath(storeId, isTrial: false)) is { Exists: true } file ? file.Length : 0;

    public static long GetTrialInstalledABSize() => SizeOfFiles(name => name.Contains(TrialPrefix, StringComparison.Ordinal));

    /// <summary>The size of everything in the package folder but the trials, so with the book.</summary>
    public static long GetOfficialInstalledABSize() => SizeOfFiles(name => !name.Contains(TrialPrefix, StringComparison.Ordinal));

    private static bool IsReady(int storeId, bool isTrial) =>
        GetDownloadRequest(PackageKey(storeId, isTrial)) is null && File.Exists(PackagePath(storeId, isTrial));

    private static long SizeOfFiles(Func<string, bool> counts)
    {
        var folder = new DirectoryInfo(PackageFolder);

        // A name that starts with a dot is a download's draft, which may be renamed at any moment.
        List<FileInfo> files =
            folder.Exists ? [.. folder.EnumerateFiles().Where(file => !file.Name.StartsWith('.') && counts(file.Name))] : [];
        files.ForEach(file => LogLog.Debug(file.FullName));
        return files.Sum(file => file.Length);
    }
}
