namespace Widgets;

/// <summary>How the root turns design units into screen pixels.</summary>
public enum ScalingMode
{
    /// <summary>The screen is always <see cref="UiRoot.ManualHeight"/> units high; the width follows the aspect.</summary>
    FixedHeight,

    /// <summary>The whole design size fits on the screen; the longer side gets extra room.</summary>
    Fit,
}
