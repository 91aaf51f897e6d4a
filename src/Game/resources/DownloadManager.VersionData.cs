/*
 * Carries the fields LoadVersionDataFromWWW parses from a list line; DownLoadRecord.FromVersion
 * copies most of them into a record.
 */
namespace Orlin.ProjectMirel.Resources;

public sealed partial class DownloadManager
{
    /// <summary>One line of a version list.</summary>
    public sealed class VersionData
    {
        public string LanguageVersion { get; set; } = "";
        public string Version { get; set; } = "";
        public string LoadResourceType { get; set; } = "";
        public string BundleDirectory { get; set; } = "";
        public string Filename { get; set; } = "";
        public string BundleList { get; set; } = "";
        public string BundleName { get; set; } = "";
        /// <summary>
        /// True for entries of the built-in list, which CreateRecordFirstTime then records as
        /// Preloaded.
        /// </summary>
        public bool PreDownloaded { get; set; }
        public long FileSize { get; set; }
    }
}
