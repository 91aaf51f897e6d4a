namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>
/// A ship on the sea map: its owner's name in the colour of whose it is, its gold, its encouragement and its guard.
/// Once a second it counts the distance sailed and pays out a share of its starting gold per bonus distance.
/// </summary>
public sealed class UIConvoyShip : OrlinUIBase
{
    public const string SelfTag = "[23dfb2]", OnceMineTag = "[f00020]", OtherTag = "[ffffff]";

    public Sprite? nameBG, nameSplitter, encourageIcon;
    public Label? textEncourageValue, textName, textGold, textTimeLeft;
    public SceneObject? BodyGuardAni;
    public EventListener? SelectButton;
    /// <summary>The hull's animations, played from the ship's entry on, where a ship's art has any.</summary>
    public OrlinAnimatorTotalCommander? ShipAni;
    /// <summary>The hull, which breathes on the waves by <see cref="Breathe"/>; how far into its breath the ship type starts.</summary>
    public SceneObject? Hull;
    public float BreathDelay;
    float _breathing;
    /// <summary>The sea's drag: a press on the ship starts dragging the sea, as a press on the water does.</summary>
    public DragObject? dragObj;

    public EscortLobbyData? ShipData { get; private set; }
    public int ShipID { get; private set; }
    public float RealSpeed { get; set; }
    public float DataSpeed { get; set; }
    public double DistanceToRecalc { get; private set; }
    public double MoneyDecreaseRate { get; private set; }
    public int MoneyBaseDecrease { get; private set; }
    public int MoneyAdditionalDecrease { get; private set; }
    public double DistanceAccumulator { get; private set; }
    public double RunningDistance { get; set; }
    public int Remain { get; private set; }
    public int Extra { get; private set; }
    public int Punish { get; private set; }

    public Action<EscortLobbyData>? OnViewShip;
    public Action<Vector2, int>? OnMoneyChange;
    public Action<Vector2>? OnDragShip;

    public bool isMyShip => ShipData?.Player.ID == Me.Ins.ID;

    protected override void DoPrepare()
    {
        var global = ConfigManager.Instance.GlobalConfigDesc;
        (DistanceToRecalc, MoneyDecreaseRate, RunningDistance) = (global?.EscortGetBonusDistance ?? 0, global?.EscortBonusRate ?? 0, 0);
        ShipAni?.ResetAll();
        ShipAni?.PlayAll(null);
        if (SelectButton is null) return;
        SelectButton.OnClickEvent = _ => { if (ShipData is { } data) DelegateX.InvokeSafely(OnViewShip, data); };
        SelectButton.OnPressEvent = (_, pressed) => dragObj?.Press(pressed);
        SelectButton.OnDragEvent = (_, delta) => DelegateX.InvokeSafely(OnDragShip, delta);
    }

    /// <summary>Where the ship is along its lane, exactly as sailed; it is drawn at the nearest whole unit (see <see cref="SeaPlace"/>).</summary>
    public float SailedX { get; private set; }

    public void SailTo(float x) => SailedX = SeaPlace.Put(Transform, x);

    const float BreathSeconds = 2.4f, BreathScale = 0.03f;

    /// <summary>The sea's motion ticks per step of the hulls' breath: a step of about a unit of a hull's width each.</summary>
    public const int BreathTicks = 3;

    /// <summary>
    /// The hull grows by 3 % and back over 2.4 s, stepped on the sea's motion tick (every <see cref="BreathTicks"/>th)
    /// rather than every frame, and only in whole units of its width: a breath is a few units, so the hull is redrawn
    /// a few times a breath rather than at every tick.
    /// </summary>
    public void Breathe(float seconds)
    {
        if (Hull is null) return;
        _breathing += seconds;
        var phase = (_breathing + BreathDelay) / BreathSeconds % 1;
        var width = Math.Max(1, Hull.GetComponent<Widget>()?.Width ?? 1);
        var scale = 1 + MathF.Round(BreathScale * (1 - Math.Abs(2 * phase - 1)) * width) / width;
        if (Hull.Transform.LocalScale.X != scale) Hull.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    public void SetData(EscortLobbyData data, float seaLength, int unused1 = 0, int unused2 = 0)
    {
        (ShipData, ShipID) = (data, data.ShipID);
        MoneyBaseDecrease = (int)(data.OriginalBaseGold * MoneyDecreaseRate);
        MoneyAdditionalDecrease = (int)(data.OriginalAdditionalGold * MoneyDecreaseRate);
        DistanceAccumulator = DistanceToRecalc > 0 ? data.Distance - Math.Floor(data.Distance / DistanceToRecalc) * DistanceToRecalc : 0;
        RunningDistance = data.Distance;
        (Remain, Extra, Punish) = (data.Remain, data.Extra, data.Punish);
        var tag = isMyShip ? SelfTag : data.createdByMe ? OnceMineTag : OtherTag;
        if (nameBG is not null) nameBG.SpriteName = isMyShip ? "Convoy4_title_bg_self1" : "Convoy4_title_bg_enemy1";
        if (nameSplitter is not null) nameSplitter.SpriteName = isMyShip ? "Convoy4_title_bg_self2" : "Convoy4_title_bg_enemy2";
        textTimeLeft?.Object.SetActive(false);
        UpdateEncourageInfo(data.inspireValue, data.inspireCount);
        if (textName is not null) textName.Text = tag + data.Player.Name + "[-]";
        ShowGold();
        BodyGuardAni?.SetActive(data.Guard is not null);
    }

    public void UpdateEncourageInfo(int value, int unusedCount)
    {
        var shown = value >= 1;
        encourageIcon?.Object.SetActive(shown);
        textEncourageValue?.Object.SetActive(shown);
        if (shown && textEncourageValue is not null) textEncourageValue.Text = "+" + value.ToString(CultureInfo.InvariantCulture) + " %";
    }

    public void SetShipTimeLeft(string text)
    {
        if (textTimeLeft is null) return;
        textTimeLeft.Object.SetActive(true);
        textTimeLeft.Text = text;
    }

    /// <summary>One second of sailing: at most one payout, even when the ship sailed more than one bonus distance.</summary>
    public void OnSecondUpdater()
    {
        DistanceAccumulator += DataSpeed;
        RunningDistance += DataSpeed;
        if (DistanceToRecalc <= 0 || DistanceAccumulator < DistanceToRecalc) return;
        DistanceAccumulator -= DistanceToRecalc;
        Remain -= MoneyBaseDecrease;
        Extra -= MoneyAdditionalDecrease;
        var rate = ShipData is { } data && data.CarId >= 1 && EscortCarTemplateManager.Instance?.Items is { } cars && data.CarId <= cars.Count ? cars[data.CarId - 1].RobRate : 0;
        Punish = (int)(rate * Remain);
        if (Extra < 0) Extra = 0;
        ShowGold();
        if (isMyShip) DelegateX.InvokeSafely(OnMoneyChange, new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y), MoneyBaseDecrease + MoneyAdditionalDecrease);
    }

    void ShowGold()
    {
        if (textGold is not null) textGold.Text = Remain.ToString(CultureInfo.InvariantCulture);
    }

    protected override void DoClearData()
    {
        if (SelectButton is not null) (SelectButton.OnClickEvent, SelectButton.OnPressEvent, SelectButton.OnDragEvent) = (null, null, null);
    }
}
