using Orlin.ProjectMirel.Features.Activities.Wheel;

namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>The list of past draws of the layout it sits in, fetched once when it is created; replies are appended.</summary>
public sealed class DeawCardRecord : Component
{
    public List<LottRecord> records { get; } = [];

    protected override void OnCreate() => RequestInfo();

    public void RequestInfo() => new DrawCardRecordOp().Do(reply =>
    {
        if (reply is not S2CLotteryRecordAck ack) return;
        foreach (var entry in ack.Records) records.Add(new LottRecord(entry.HeroId, entry.Rarity, entry.Time));
    }, (_, _) => UIBigWhell.ShowNoNetworkOpDialog());
}
