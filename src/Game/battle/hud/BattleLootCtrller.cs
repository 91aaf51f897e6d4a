/*
 * Carries one dropped item from a fighter's death to the HUD's prize counter as a small state
 * machine held in three flags. InitItem fills the icon first, then StartDrop sets dropping and
 * runs a tween, whose end in DropComplete switches to looting. While looting, OnUpdate counts the
 * wait and OnClick can cut it short; both lead to OpenChest, which clears the flag, plays the
 * opening and, after the animation, starts the flight. OnUpdate then moves the widget to the prize
 * icon, calls UIBattle.AddPrize once and destroys the widget.
 */
using Orlin.ProjectMirel.Battle.Fighters;

namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>
/// One item a dying fighter drops: a chest that falls out of the fighter, drifting away from its side, waits closed
/// for two seconds (or a tap), opens, and flies shrinking to the prize icon, which then counts one more.
/// </summary>
public sealed class BattleLootCtrller : Component
{
    public const string TemplateName = "Loot";
    public const float DropTime = 0.5f;
    public const float flyingSpeed = 5f, scaleSpeed = 1.5f, lootTime = 2f;
    /// <summary>The speeds and the arrival distance count the HUD's half height as one unit.</summary>
    const float Unit = UIBattle.ScreenHeight / 2f;
    /// <summary>
    /// With Unit at 320 this is 1 HUD unit: 0.003125 * 320.
    /// </summary>
    const float ArriveDistance = 0.003125f * Unit;

    public SceneObject? Chest, Item, PickEffect;
    bool dropping, flying, looting;
    int direction = 1;
    int index = 1;
    float timer, lootTimer;
    public float dropXSpeed = 300f;
    Vector3 initPos, dropTargetPos, flyInitPos, flyTargetPos;
    static readonly Random Scatter = new();

    public bool Dropping => dropping;
    public bool Looting => looting;
    public bool Flying => flying;
    public Vector3 DropTarget => dropTargetPos;

    /// <summary>
    /// Accepts item holdings only; any other holding, null included, is logged and leaves the
    /// widget without an icon.
    /// </summary>
    public void InitItem(ThingHolding? holding)
    {
        if (holding is not ItemHolding item)
        {
            DebugLog.LogError("Resource can not drop from hero!", "Battle");
            return;
        }
        if (Item is null || BattleGlobalData.MakeBattleObject(UniIcon.TemplateName, UniIcon.TemplateCategory) is not { } icon) return;
        BattleGlobalData.InitPoolObject(icon, Item);
        icon.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        icon.GetComponent<UniIcon>()?.Set(item);
    }

    public void StartDrop(SceneObject hero, int index)
    {
        DebugLog.LogWarning("Start chest dropp! index: " + index, "Battle");
        dropping = true;
        // Clears the later phases so that OnUpdate cannot fly or open the chest while it falls.
        flying = looting = false;
        this.index = index;
        Chest?.SetActive(true);
        Item?.SetActive(false);
        PickEffect?.SetActive(false);
        Transform.LocalPosition = hero.Transform.Position;
        initPos = Transform.LocalPosition;
        // A fighter known to be on the right drifts towards negative X; a left one, or an object
        // without a BattleHeroCtrller, towards positive X.
        direction = hero.GetComponent<BattleHeroCtrller>()?.IsLeftSide == false ? -1 : 1;
        timer = lootTimer = 0;
        // Only Y is used as the landing height, between -270 and -225; the X reached depends on
        // the drift in DropUpdate.
        dropTargetPos = new Vector3(0, -270 + (float)Scatter.NextDouble() * 45, 0);
        var tween = Object.ValueTo(initPos.Y, dropTargetPos.Y, DropTime, DropUpdate, Ease.EaseIn);
        tween.Finished += _ => DropComplete();
    }

    /// <summary>
    /// The tween supplies Y, while X is added up per frame. Over the 0.5 s drop, index 1 drifts
    /// about 300 * 0.5 = 150 units and index 2 about 300.
    /// </summary>
    public void DropUpdate(float y)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + Time.DeltaTime * dropXSpeed * direction * index, y, 0);
    }

    public void DropComplete()
    {
        DebugLog.LogWarning("Loot drop over " + Object.Name, "Battle");
        flyInitPos = Transform.Position;
        dropping = false;
        looting = true;
    }

    protected override void OnUpdate()
    {
        if (dropping) return;
        if (flying)
        {
            var now = Transform.Position;
            // 5 * 320 gives 1600 units a second, about 27 in a frame of 1/60 s.
            var step = flyingSpeed * Unit * Time.DeltaTime;
            var gap = flyTargetPos - now;
            // Snapping to the target when it is within one step prevents overshooting, and keeps
            // Normalize away from a zero vector.
            Transform.Position = gap.Length() <= step ? flyTargetPos : now + Vector3.Normalize(gap) * step;
            if (Item is not null)
            {
                var s = Item.Transform.LocalScale;
                // Shrinks by 1.5 a second but not below 0.2, so an Item at scale 1 reaches the
                // floor after about 0.53 s.
                var shrunk = MathF.Max(0.2f, s.X - scaleSpeed * Time.DeltaTime);
                Item.Transform.LocalScale = new Vector3(shrunk, MathF.Max(0.2f, s.Y - scaleSpeed * Time.DeltaTime), 1);
            }
            if (Vector3.Distance(Transform.Position, flyTargetPos) >= ArriveDistance) return;
            flying = false;
            Object.GetComponentInParent<UIBattle>()?.AddPrize();
            BattleGlobalData.DestroyMirelObject(Object);
            return;
        }
        if (!looting) return;
        lootTimer += Time.DeltaTime;
        if (lootTimer > lootTime) OpenChest();
    }

    /// <summary>
    /// Taps during the fall, the opening or the flight do nothing, because looting is false then.
    /// </summary>
    public void OnClick()
    {
        if (looting) OpenChest();
    }

    public void OpenChest()
    {
        // Cleared first, so that neither another tap nor the timer can open the chest a second
        // time.
        looting = false;
        Chest?.SetActive(true);
        Item?.SetActive(true);
        PickEffect?.SetActive(true);
        BattleGlobalData.PlayOrlinAnimations(Object);
        var longest = BattleGlobalData.GetOrlinAnimationsLength(Object);
        Defer.Seconds(longest, () =>
        {
            // The HUD may have been emptied during the animation, which would leave no widget to
            // fly.
            if (IsDestroyed) return;
            animatorPlayOver();
        });
    }

    void animatorPlayOver()
    {
        Chest?.SetActive(false);
        flyTargetPos = Object.GetComponentInParent<UIBattle>()?.PrizeIcon?.Transform.Position ?? Vector3.Zero;
        flying = true;
    }
}
