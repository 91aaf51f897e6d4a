namespace Orlin.Client;

/// <summary>One policy of "PreloadPolicy.xml": which bundles a loading policy keeps or releases.</summary>
public sealed class PreloadPolicyContent
{
    public enum PreloadPolicyType
    {
        AlwaysInMemory = 1,
        Cleanup = 2,
        OnlyLoad = 3,
    }

    public sealed class BundleContent
    {
        /// <summary>The element names no bundle: every bundle of the type.</summary>
        public bool bLoadAllResources { get; set; }

        public string? LoadResourceType { get; set; }

        public string? BundleName { get; set; }
    }

    public PreloadPolicyType PolicyType { get; set; }

    public int PolicyId { get; set; }

    public List<BundleContent> BundleList { get; } = [];
}
