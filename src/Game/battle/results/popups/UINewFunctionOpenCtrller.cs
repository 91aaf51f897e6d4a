/*
 * Fills the new-feature overlay and times how long it must stay. ShowNewFunction sets the title
 * and the hint for the next feature and restarts the timer; OnUpdate sets canCanel once more than
 * 1.5 s have passed, then stops counting.
 */
namespace Orlin.ProjectMirel.Battle.Results.Popups;

/// <summary>The overlay over the level-up panel that names the feature the new level opened, and the next one to come.</summary>
public sealed class UINewFunctionOpenCtrller : Component
{
    public const float CancelTime = 1.5f;
    public const string TitlePrefix = "Newf_tx_";
    public const string NextTextPrefix = "newf_openlv_";

    public SceneObject? TextObject;
    public Label? NextFuncLabel;
    public bool canCanel;
    public bool showing;
    public float timer;

    /// <summary>The title sprite of a feature: the four slot openings share one.</summary>
    public static string TitleSprite(int code) =>
        TitlePrefix + (code is >= (int)FunctionType.NewSlot3 and <= (int)FunctionType.NewSlot6 ? "Newslot" : ((FunctionType)code).ToString());

    public void ShowNewFunction(int code, int currentLv)
    {
        canCanel = false;
        showing = true;
        timer = 0;
        SetInfo(code);
        SetNextNewFunction(currentLv);
    }

    public void SetInfo(int code)
    {
        if (TextObject?.GetComponent<Sprite>() is not { } title) return;
        title.SetSprite(TitleSprite(code));
        title.MakePixelPerfect();
    }

    public void SetNextNewFunction(int currentLv)
    {
        if (NextFuncLabel is null) return;
        // Takes the first match in table order, so the rows must be sorted by level for it to be
        // the nearest. The current level itself is excluded.
        var next = PlayerLevelTemplateManager.Instance?.Items.FirstOrDefault(row => row.NewFuction >= 1 && row.Level > currentLv);
        NextFuncLabel.Text = next is null ? "" : ConfigTools.GetText(NextTextPrefix + (FunctionType)next.NewFuction) ?? "";
    }

    protected override void OnUpdate()
    {
        if (!showing) return;
        timer += Time.DeltaTime;
        if (timer <= CancelTime) return;
        canCanel = true;
        showing = false;
    }
}
