namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Places the convoy lobby's ships on 8 lanes of 10 sub-layers each, so ships in one lane do not overlap in depth.</summary>
public sealed class ShipLayerManager
{
    public const int SHIP_DISPLAY_RANGE = 8;
    public const int SHIP_DEPTH_BASE = 110;
    public const int SHIP_LAYER_INTERVAL = 100;
    public const int SHIP_SUBLAYER_INTERVAL = 10;
    public const int SHIP_MAX_COUNT = 30;
    public const int SubLayerCount = 10;

    readonly Random _random;

    public ShipLayerManager(Random? random = null)
    {
        _random = random ?? Random.Shared;
        for (var lane = 0; lane < SHIP_DISPLAY_RANGE; lane++) ShipSubLayerPool.Add([]);
    }

    /// <summary>Per lane: sub-layer to ship id.</summary>
    public List<Dictionary<int, int>> ShipSubLayerPool { get; } = [];

    public List<ShipLayerInfo> ShipLayerInfos { get; set; } = [];

    public int GetTotalCount() => ShipLayerInfos.Count;

    public ShipLayerInfo? FindShipLayerInfo(int shipId) => ShipLayerInfos.Find(i => i.CarID == shipId);

    /// <summary>The ship's placement, placing it first when it has none; none when every sub-layer of every lane is taken.</summary>
    public ShipLayerInfo? FetchShipLayerInfo(int shipId)
    {
        if (FindShipLayerInfo(shipId) is { } known) return known;
        Assert.AssertTrue(GetTotalCount() < SHIP_DISPLAY_RANGE * SubLayerCount - 20);
        var lane = _random.Next(0, SHIP_DISPLAY_RANGE - 1);
        // Every lane is tried once; a full set answers no placement instead of searching for ever.
        for (var tried = 0; tried < SHIP_DISPLAY_RANGE; tried++, lane = (lane + 1) % SHIP_DISPLAY_RANGE)
        {
            var sub = GetAFreeSubLayer(lane);
            if (sub < 0) continue;
            var info = new ShipLayerInfo { CarID = shipId, LayerID = lane, SubLayerID = sub };
            RegisterShipLayerInfo(info);
            return info;
        }
        DebugLog.LogError("No free ship lane for ship " + shipId, "UI");
        return null;
    }

    public void RegisterShipLayerInfo(ShipLayerInfo info)
    {
        if (!Assert.AssertTrue(info.CarID > 0) || !Assert.AssertInRange(info.LayerID, 0, SHIP_DISPLAY_RANGE - 1)
            || !Assert.AssertInRange(info.SubLayerID, 0, SubLayerCount - 1)
            || !Assert.AssertTrue(!ShipSubLayerPool[info.LayerID].ContainsKey(info.SubLayerID))) return;
        ShipSubLayerPool[info.LayerID][info.SubLayerID] = info.CarID;
        ShipLayerInfos.Add(info);
    }

    public void RemoveShipLayerInfo(int shipId)
    {
        if (FindShipLayerInfo(shipId) is not { } info) return;
        ShipLayerInfos.Remove(info);
        var lane = ShipSubLayerPool[info.LayerID];
        Assert.AssertTrue(lane.TryGetValue(info.SubLayerID, out var held) && held == shipId);
        lane.Remove(info.SubLayerID);
    }

    public void RebuildSubLayerPool()
    {
        foreach (var lane in ShipSubLayerPool) lane.Clear();
        foreach (var info in ShipLayerInfos)
            if (info.LayerID is >= 0 and < SHIP_DISPLAY_RANGE) ShipSubLayerPool[info.LayerID][info.SubLayerID] = info.CarID;
    }

    /// <summary>The lowest free sub-layer of the lane, -1 when it already holds more than 9 ships.</summary>
    public int GetAFreeSubLayer(int lane)
    {
        var taken = ShipSubLayerPool[lane];
        if (taken.Count > SubLayerCount - 1) return -1;
        for (var sub = 0; sub < SubLayerCount; sub++)
            if (!taken.ContainsKey(sub)) return sub;
        return -1;
    }

    public void Clear()
    {
        ShipLayerInfos.Clear();
        foreach (var lane in ShipSubLayerPool) lane.Clear();
    }
}
