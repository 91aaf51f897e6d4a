/*
 * Converts one download record between its text line and its fields. DownloadManager gets records
 * from the parsing constructor when it merges the saved file, or from FromVersion when it takes
 * over an entry of a version list, and writes them back through ToString. The constructor and
 * ToString must agree on the order and number of fields, or saved records are rejected when they
 * are read again.
 */
namespace Orlin.ProjectMirel.Resources;

public sealed partial class DownloadManager
{
    /// <summary>One line of the download record: where a bundle the device knows is, and its version there.</summary>
    public sealed class DownLoadRecord
    {
        public enum LoadStateEnum
        {
            Preloaded = 0,
            Downloaded = 1,
            NotLoaded = 2,
        }

        public static readonly string[] END = ["\r\n"];

        readonly char[] SEPERATOR = [';'];

        public bool loaded;
        /// <summary>
        /// Starts at 0 for a package copy and grows by one with each DownloadComplete.
        /// </summary>
        public int loadCount;
        /// <summary>False for a record parsed from a malformed line; such a record is never used.</summary>
        public bool enable = true;
        public LoadStateEnum loadState;
        public string loadResourceType = "";
        public string languageVersion = "";
        public string bundleDirectory = "";
        string _filename = "";
        string _bundlename = "";
        public string version = "";

        public DownLoadRecord() { }

        /// <summary>Parses a record line of 9 fields with a defined load state; any other line gives a disabled record, logged.</summary>
        public DownLoadRecord(string line)
        {
            // A line such as "chinese;12;Hero;dir;lion.assetbundle;1;True;3;lion," gives nine
            // fields and the state Downloaded. NumberStyles.None refuses signs and spaces, and
            // IsDefined refuses a state such as 3.
            var f = line.Split(SEPERATOR);
            if (f.Length != 9 || !int.TryParse(f[5], NumberStyles.None, CultureInfo.InvariantCulture, out var state)
                || !Enum.IsDefined((LoadStateEnum)state)
                || !bool.TryParse(f[6], out loaded) || !int.TryParse(f[7], NumberStyles.None, CultureInfo.InvariantCulture, out loadCount))
            {
                DebugLog.LogError("DownLoadManager::DownLoadRecord::DownLoadRecord()   error format : " + line, "DownloadManager");
                enable = false;
                return;
            }
            languageVersion = f[0];
            version = f[1];
            loadResourceType = f[2];
            bundleDirectory = f[3];
            Filename = f[4];
            loadState = (LoadStateEnum)state;
            BundleList = f[8];
        }

        public static DownLoadRecord FromVersion(VersionData v, LoadStateEnum state, bool loaded, int loadCount) => new()
        {
            languageVersion = v.LanguageVersion,
            version = v.Version,
            loadResourceType = v.LoadResourceType,
            bundleDirectory = v.BundleDirectory,
            Filename = v.Filename,
            BundleList = v.BundleList,
            loadState = state,
            loaded = loaded,
            loadCount = loadCount,
        };

        public string Filename
        {
            get => _filename;
            set
            {
                _filename = value;
                // Cuts at the first dot, so "lion.v2.assetbundle" gives "lion".
                // LoadVersionDataFromWWW cuts names the same way, so a record and a list entry of
                // one file lead to the same key.
                var dot = value.IndexOf('.');
                _bundlename = dot < 0 ? value : value[..dot];
            }
        }

        public string Bundlename => _bundlename;

        public string BundleList { get; set; } = "";

        /// <summary>
        /// The line carries its own terminator, so WriteRecordFile can append records one after
        /// another.
        /// </summary>
        public override string ToString() => string.Join(";", languageVersion, version, loadResourceType, bundleDirectory, _filename,
            ((int)loadState).ToString(CultureInfo.InvariantCulture), loaded ? "True" : "False",
            loadCount.ToString(CultureInfo.InvariantCulture), BundleList) + END[0];
    }
}
