/*
 * Reads the preload policies and their bundle lists from XML into a dictionary keyed by policy id.
 * Each policy is built whole before it is stored, so a read failure leaves complete policies from
 * earlier in the file and Initilaize returns false.
 */
using XmlReader = Orlin.ProjectMirel.Config.XmlReader;

namespace Orlin.Client;

/// <summary>"PreloadPolicy.xml": the loading policies by id.</summary>
public sealed class CfgPreloadPolicyDesc
{
    public Dictionary<int, PreloadPolicyContent> PreloadPolicyList { get; } = [];

    /// <summary>Reads the file; a duplicate policy id fails it, and the first policy of the id stays.</summary>
    public bool Initilaize(string path)
    {
        try
        {
            foreach (var element in XmlReader.Read(path).Root!.Elements("PreloadPolicy"))
            {
                var policy = new PreloadPolicyContent
                {
                    PolicyId = XmlValues.RequiredInt(element, "PolicyId"),
                    PolicyType = (PreloadPolicyContent.PreloadPolicyType)XmlValues.RequiredInt(element, "PolicyType"),
                };
                foreach (var bundles in element.Elements("Bundles"))
                {
                    // A null name is kept as null and sets bLoadAllResources, so the entry covers
                    // the whole resource type.
                    var name = XmlValues.Optional(bundles, "BundleName");
                    policy.BundleList.Add(new PreloadPolicyContent.BundleContent
                    {
                        LoadResourceType = bundles.Attribute("LoadResourceType")?.Value,
                        bLoadAllResources = name == null,
                        BundleName = name,
                    });
                }
                // Add throws on a repeated id: with ids 1, 2, 1, 3, policies 1 and 2 stay and 3 is
                // never read.
                PreloadPolicyList.Add(policy.PolicyId, policy);
            }
            return true;
        }
        catch (Exception e) when (XmlValues.IsReadFailure(e))
        {
            DebugLog.LogError("Failed: " + e.Message, DebugLog.defaultLogType);
            return false;
        }
    }
}
