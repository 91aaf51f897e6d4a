namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>
/// The arena's scrolling tower: pieces stacked by a table, each offering slots to the players' displayers, with clouds
/// in the gap below the tenth place. Displayers and clouds live in holders of their own and follow their slots, so a
/// piece can be laid out again without moving them by hand.
/// </summary>
public sealed class UIArChallengers : OrlinUIBase
{
    public const string PlayerDisplayerTemplate = "PlayerDisplayer", Categroy = "uiarena";
    public const string TowerTop = "TowerTop", TowerHigh = "TowerHigh";
    public const int TOP_COUNT = 1, HIGH_COUNT = 10, GAP = 5, Minimum_Tower_Count = 8;
    /// <summary>Where the panel stands across the clip.</summary>
    public const float ScrollX = 0;
    const string Category = "Arena";

    /// <summary>A follower: <see cref="Target"/> stands where <see cref="PlaceHolder"/> is; broken once either is gone.</summary>
    public sealed record Sync(int Rank, SceneObject? PlaceHolder, SceneObject? Target)
    {
        public bool IsBroken => PlaceHolder is null || PlaceHolder.IsDestroyed || Target is null || Target.IsDestroyed;
    }

    public Table? Towers;
    public SceneObject? Displayers, Clouds;
    public Sprite? CloudPrototype;
    public float NORMAL_TOWER_CLOUD_PROBABILITY = 0.5f;
    public float CLOUD_SIZE_RANDOMICITY = 0.3f;
    public static readonly Vector3 CLOUD_SHUFFLING_SCALING = new(30, 5, 0);

    readonly List<PVPPlayer> challengers = [];
    readonly List<UIArTower> towers = [];
    readonly List<PlayerDisplayer> displayers = [];
    readonly List<Sprite> clouds = [];
    readonly List<Sync> syncs = [];
    readonly List<Sync> cloudSyncs = [];
    readonly Dictionary<int, SceneObject> towerSlots = [];
    int scrollToIndex;

    /// <summary>Draws the random values of the clouds; a test gives its own.</summary>
    public Func<float> Random01 { get; set; } = () => System.Random.Shared.NextSingle();

    public IReadOnlyList<UIArTower> TowerPieces => towers;
    public IReadOnlyList<PlayerDisplayer> PlayerDisplayers => displayers;
    public IReadOnlyList<Sprite> CloudSprites => clouds;
    public IReadOnlyDictionary<int, SceneObject> TowerSlots => towerSlots;
    public IReadOnlyList<Sync> Followers => syncs;
    public int ScrollIndex => scrollToIndex;

    public Player this[int index] => challengers[index];

    protected override void DoInit()
    {
        Assert.AssertNotNull(Towers);
        Assert.AssertNotNull(Displayers);
        Assert.AssertNotNull(Clouds);
        Assert.AssertNotNull(CloudPrototype);
    }

    /// <summary>Builds every piece for the places in order, with filler slots up to <see cref="Minimum_Tower_Count"/>.</summary>
    public void GenerateTowers(IReadOnlyList<int> places)
    {
        Dispose(onDisposed: null, playEffects: false, blockScreen: true);
        foreach (var place in places)
        {
            if (towerSlots.ContainsKey(place)) DebugLog.LogError(RequestChallengersOp.DuplicatedRank, Category);
            else if (NewSlot(place) is { } slot) towerSlots[place] = slot;
        }
        for (var i = 0; i < Minimum_Tower_Count - places.Count; i++)
            if (NewSlot(int.MaxValue - 1 - i) is { } slot) towerSlots[int.MaxValue - 1 - i] = slot;
    }

    SceneObject? NewSlot(int place)
    {
        if (towers.Count > 0 && towers[^1].AvailableSlotCount > 0) return towers[^1].PopSlot();
        var template = place == TOP_COUNT && challengers.All(c => c.Ranking != TOP_COUNT) ? TowerTop : TowerHigh;
        var built = new List<UIArTower>();
        for (var i = 0; i < (place == HIGH_COUNT ? GAP : 1); i++)
            if (BuildPiece(template) is { } piece) built.Add(piece);
        if (place == HIGH_COUNT)
            foreach (var gap in built.Skip(1).Take(2))
                foreach (var cloudSlot in gap.CloudSlots) AddCloud(cloudSlot, 1);
        if (built.Count == 0) return null;
        var slot = built[0].PopSlot();
        // The gap pieces hold nobody: the following places go on from the fifth.
        foreach (var gap in built.Skip(1).Take(GAP - 2)) while (gap.PopSlot() is not null) { }
        return slot;
    }

    UIArTower? BuildPiece(string template)
    {
        var piece = UILoader.Load<UIArTower>(template, Categroy, Towers?.Object);
        if (piece is null) return null;
        piece.Prepare();
        piece.Object.Name = towers.Count + " - " + piece.Object.Name;
        towers.Add(piece);
        piece.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
        return piece;
    }

    void AddCloud(SceneObject slot, float p)
    {
        if (p < Random01() || CloudPrototype is null || Clouds is null) return;
        var cloud = SceneObject.Instantiate(CloudPrototype.Object, Clouds);
        var scale = CloudPrototype.Transform.LocalScale;
        float v = Random01(), r = CLOUD_SIZE_RANDOMICITY;
        cloud.Transform.LocalScale = scale with { X = scale.X * (v * r * 2 + 1 - r) };
        cloud.SetActive(true);
        clouds.Add(cloud.GetComponent<Sprite>()!);
        UIUtil.RandomOffset(slot.Transform, CLOUD_SHUFFLING_SCALING);
        cloudSyncs.Add(new Sync(-1, slot, cloud));
    }

    /// <summary>Adds the challenger's displayer on the slot of his place (none when his place has no slot).</summary>
    public PlayerDisplayer? Add(PVPPlayer challenger)
    {
        challengers.Add(challenger);
        var slot = towerSlots.GetValueOrDefault(challenger.Ranking);
        var displayer = UILoader.Load<PlayerDisplayer>(PlayerDisplayerTemplate, Categroy, Displayers);
        if (displayer is null) return null;
        displayer.Prepare();
        displayer.Player = challenger;
        displayer.Object.Name = challenger.Ranking.ToString(System.Globalization.CultureInfo.InvariantCulture);
        displayer.SetSideInfo(slot);
        displayers.Add(displayer);
        displayer.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
        syncs.RemoveAll(s => s.Rank == challenger.Ranking);
        syncs.Add(new Sync(challenger.Ranking, slot, displayer.Object));
        return displayer;
    }

    public void ActivateFunnyRenderers(bool activate)
    {
        foreach (var displayer in displayers) displayer.ActivateFunnyRenderer(activate);
    }

    public void ScrollTo(int challengerIndex) => scrollToIndex = challengerIndex;

    /// <summary>Aligns every follower once: displayers, then clouds.</summary>
    public void SyncPos()
    {
        Align(syncs);
        Align(cloudSyncs);
    }

    static void Align(List<Sync> followers)
    {
        followers.RemoveAll(s => s is null || s.IsBroken);
        foreach (var sync in followers)
        {
            var slot = sync.PlaceHolder!.Transform.Position;
            var target = sync.Target!;
            // A fighter's figure stands in world units, 320 to the interface's one; a widget follows in the interface's.
            if (target.GetComponent<IAnimationEnd>() is not null) target.Transform.LocalPosition = slot * 320;
            else target.Transform.Position = new Vector3(slot.X, slot.Y, target.Transform.Position.Z);
        }
    }

    protected override void DoArrange()
    {
        foreach (var piece in towers)
        {
            if (piece.LightTrans is not { } light) continue;
            if (light.GetComponent<UITowerLightAdjuster>() is null) light.AddComponent<UITowerLightAdjuster>();
            light.Transform.LocalScale = Vector3.Zero;
        }
        if (Towers is not { } table) return;
        table.OnReposition = OnTableLaidOut;
        table.Reposition();
    }

    void OnTableLaidOut()
    {
        if (Towers is { } table) table.OnReposition = null;
        foreach (var piece in towers)
            if (piece.LightTrans is { } light) light.Transform.LocalScale = Vector3.One;
        SyncPos();
        MoveToScrollPosition();
    }

    void MoveToScrollPosition()
    {
        if (displayers.Count == 0) return;
        var target = displayers[Math.Min(scrollToIndex, displayers.Count - 1)];
        Transform.LocalPosition = new Vector3(ScrollX, -target.Transform.LocalPosition.Y, 0);
        if (UIArena.Arena?.ScrollerPanel is not { } clip) return;
        // Only the tower is measured (the wallpaper lies outside it); past an end of the tower the clip would show
        // empty sky, so the tower is brought back over the clip, as the drag keeps it.
        var offset = WidgetBounds.ConstrainOffset(WidgetBounds.Relative(clip.Object, Object), clip.LocalClipRect);
        if (offset != Vector2.Zero) Transform.LocalPosition += new Vector3(0, offset.Y, 0);
    }

    protected override void DoDispose()
    {
        foreach (var piece in towers)
        {
            piece.Destroy(onDestroyed: null, playEffects: false, blockScreen: true);
            // Gone from the table's layout at once, though the object goes at the end of the frame.
            piece.Object.SetActive(false);
        }
        towers.Clear();
        foreach (var cloud in clouds) EngineObject.DestroyImmediate(cloud.Object);
        clouds.Clear();
        towerSlots.Clear();
        challengers.Clear();
        syncs.Clear();
        cloudSyncs.Clear();
        foreach (var displayer in displayers) EngineObject.Destroy(displayer.Object);
        displayers.Clear();
    }
}
