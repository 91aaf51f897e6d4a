namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>
/// A progress bar with a trailing bar: when the value drops, the middle bar follows after <see cref="delaySec"/> at a
/// speed that grows with the size of the drop; a rise moves both at once. <see cref="StartFillUp"/> fills the bar from
/// zero. Parts left unset are the direct children "Foreground", "Middle", "Background", "Text" and "Foreground_addtive".
/// </summary>
public class FeaturedProgress : Component
{
    const string Category = "UI";

    public Sprite? Foreground;
    public Sprite? Middle;
    public Sprite? Background;
    public Sprite? ForegroundAddtive;
    public Label? TextLabel;

    public float barValue = 100f;
    public float Min;
    public float Max = 100f;
    public float currentValue;
    public float delaySec = 0.25f;
    public float timeToReduceAllSec = 4f;
    public float prevPercentage = -0.01f;
    public float delayTimer;
    public bool filling;
    public bool needFillup;
    public float fillSpeed;
    public float fillTarget;

    bool _reportedEmptyRange;

    public float Value
    {
        get => barValue;
        set
        {
            if (ForegroundAddtive is not null && MathF.Abs(value - barValue) > 0.5f) ModuleAnimators.PlayOrlinAnimations(Object);
            barValue = value;
        }
    }

    /// <summary>Fills the bar from zero up to the current value.</summary>
    public void StartFillUp()
    {
        needFillup = true;
        fillTarget = barValue;
    }

    public string? Text
    {
        get => TextLabel?.Text;
        set
        {
            if (TextLabel is not null) TextLabel.Text = value ?? "";
        }
    }

    /// <summary>The share of the whole range the value fills; 0 for an empty range (a template fault, logged once).</summary>
    public float Fraction
    {
        get
        {
            var range = Max - Min;
            if (range != 0) return barValue / range;
            if (!_reportedEmptyRange)
            {
                _reportedEmptyRange = true;
                DebugLog.LogError($"progress bar {Object.Path} has an empty range ({Min}..{Max}); it shows nothing", Category);
            }
            return 0f;
        }
    }

    protected override void OnStart() => FindParts();

    protected override void OnUpdate()
    {
        FindParts();
        Advance(Time.DeltaTime);
    }

    void FindParts()
    {
        if (Foreground is not null || Middle is not null || Background is not null) return;
        Foreground = Child<Sprite>("Foreground");
        Middle = Child<Sprite>("Middle");
        Background = Child<Sprite>("Background");
        TextLabel = Child<Label>("Text");
        ForegroundAddtive = Child<Sprite>("Foreground_addtive");
        if (ForegroundAddtive is not null) ForegroundAddtive.Alpha = 0f;
        filling = false;
        needFillup = false;
    }

    T? Child<T>(string name) where T : class
    {
        foreach (var child in Object.Children)
            if (child.Name == name)
                return child.GetComponent<T>();
        return null;
    }

    /// <summary>The speed step of a gap: a third, two thirds or the whole bar per <see cref="timeToReduceAllSec"/>.</summary>
    float SpeedFor(float gap) => (gap < 0.33f ? 1 : gap < 0.67f ? 2 : 3) / timeToReduceAllSec;

    void Advance(float dt)
    {
        var a = Fraction;
        if (needFillup)
        {
            if (!filling)
            {
                filling = true;
                prevPercentage = 0f;
                fillSpeed = SpeedFor(a);
            }
            var p = prevPercentage + dt * fillSpeed;
            if (p >= a)
            {
                p = a;
                filling = needFillup = false;
            }
            prevPercentage = p;
            SetFill(Middle, p);
            SetFill(Foreground, p);
            currentValue = p * fillTarget;
            return;
        }

        SetFill(Foreground, a);
        SetFill(ForegroundAddtive, a);
        currentValue = barValue;
        if (prevPercentage == a) return;
        if (a > prevPercentage)
        {
            SetFill(Middle, a);
            prevPercentage = a;
            filling = false;
            return;
        }
        if (!filling)
        {
            delayTimer = 0f;
            fillSpeed = SpeedFor(prevPercentage - a);
            filling = true;
        }
        delayTimer += dt;
        if (delayTimer < delaySec) return;
        prevPercentage -= dt * fillSpeed;
        SetFill(Middle, prevPercentage);
    }

    static void SetFill(Sprite? sprite, float fill)
    {
        if (sprite is not null) sprite.FillAmount = fill;
    }
}
