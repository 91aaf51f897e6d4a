using Orlin.ProjectMirel.UI.Intents;

/// <summary>The gift-code popup's entry; the popup itself belongs to its own part of the home screen.</summary>
public sealed class CouponIntents : SimpUIIntent
{
    public override string getUIName() => "UICoupon";

    public override string getUIType() => "uimainscene";
}
