/*
 * Sends hero refining requests as the guest and compares the stored player before and after.
 * Refusals run first, while the spare hero is still there to be lost by mistake; then one refine
 * is checked against its preview and repeated to show that the hero is spent.
 */
using Orlin.ProjectMirel.Protocol;
using Code = Orlin.ProjectMirel.Protocol.S2CItemTransformAck.ResultCode;
using Kind = Orlin.ProjectMirel.Protocol.C2SItemTransformReq.TypeEnum;

namespace StandIn.Tests.Luggage;

/// <summary>Refining heroes over the wire: the guest's spare material card (hero 6) becomes what the preview said, once; formation heroes stay.</summary>
public sealed class RefiningTests : StandInTest
{
    const int Spare = 6, InFormation = 1;

    Account Guest => Server.Players.Find("guest")!;

    static C2SItemTransformReq Heroes(params int[] indexes)
    {
        var request = new C2SItemTransformReq { Type = Kind.Hero };
        request.Indexs.AddRange(indexes);
        return request;
    }

    [Fact]
    public void A_spare_hero_is_refined_once_into_what_the_preview_said_and_a_refusal_changes_nothing()
    {
        var client = InGame().Client;
        Code Refine(params int[] indexes) => client.Ask<S2CItemTransformAck>(Server.Messages, Heroes(indexes)).Code;
        byte[] Stored() => ProtoCodec.Encode(Guest.Player!);

        // The refused lists are a formation hero, the same hero twice, a valid hero beside a
        // formation one, and an empty list. The mixed list shows that one bad index refuses the
        // whole request.
        foreach (var refused in new[] { new[] { InFormation }, [Spare, Spare], [Spare, InFormation], [] })
        {
            var before = Stored();
            Assert.Equal(Code.IndexsHasError, Refine(refused));
            Assert.Equal(before, Stored());
        }

        var preview = client.Ask<S2CItemTransformPreviewAck>(Server.Messages, new C2SItemTransformPreviewReq { Type = Kind.Hero, Indexs = { Spare } }).Info!;
        var property = Guest.Player!.PropertyBaseInfo!;
        // Copied as numbers because property is read again after the refine and must then show the
        // new amounts.
        var (gold, soul) = (property.Gold, property.TransformSoul);
        Assert.Equal(Code.Success, Refine(Spare));
        Assert.Equal((gold + preview.Gold, soul + preview.Soul), (property.Gold, property.TransformSoul));
        Assert.DoesNotContain(Guest.Player.HerosBagInfo!.HerosInfo, h => h.PropertyBaseInfo!.Index == Spare);

        var after = Stored();
        Assert.Equal(Code.IndexsHasError, Refine(Spare));
        Assert.Equal(after, Stored());
    }
}
