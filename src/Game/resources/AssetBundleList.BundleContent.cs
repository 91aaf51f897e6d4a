/*
 * Tracks one bundle from its first reported percentage to the end of loading. Percentages are kept
 * as whole numbers until LoadComplete sets the bundle, the flag and 100 together. That call may
 * carry a null bundle, so the flag, not the bundle, tells that loading ended.
 */
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.Resources;

public sealed partial class AssetBundleList
{
    /// <summary>One bundle being loaded or loaded: its percentage, the bundle and whether loading ended.</summary>
    public sealed class BundleContent
    {
        int _loadPercent;
        AssetBundle? _assetBundle;
        bool _bLoadComplete;

        public int LoadPercent => _loadPercent;

        public AssetBundle? AssetBundle => _assetBundle;

        public bool bLoadComplete => _bLoadComplete;

        public float Progress => _loadPercent / 100f;

        /// <summary>False (and 100 stored) once the record holds a bundle.</summary>
        public bool SetLoadPercent(int percent)
        {
            if (_assetBundle is null)
            {
                _loadPercent = percent;
                return true;
            }
            _loadPercent = 100;
            return false;
        }

        /// <summary>
        /// The cast drops what is past the whole percent: 0.429 is stored as 42, and Progress then
        /// gives 0.42.
        /// </summary>
        public bool SetLoadPercent(float fraction) => SetLoadPercent((int)(fraction * 100));

        public void LoadComplete(AssetBundle? bundle)
        {
            _assetBundle = bundle;
            _bLoadComplete = true;
            _loadPercent = 100;
        }

        public override string ToString() => $"[Per:{_loadPercent},Null:{_assetBundle is null},Complete:{_bLoadComplete}]";
    }
}
