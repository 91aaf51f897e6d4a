/*
 * Checks the editor's unlock hint against opening levels 1, 10 and 20, which the fixture writes
 * into the global configuration so that the expected texts rest on known numbers.
 */
using System.Text.Json.Nodes;
using Game.Tests.Config.Tables;
using Game.Tests.Model;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation.Editor;

namespace Game.Tests.Features.Formation;

[Collection(ConfigTablesCollection.Name)]
public sealed class UnlockHintTests() : ModelFixture(("GlobalConfig", g =>
{
    g["FormationOpenLists"] = new JsonArray(1, 10, 20);
    return g;
}))
{
    // Level 12 lies between 10 and 20, so the hint names 20 and three heroes; past the last level,
    // or at -1, it is empty.
    [Theory]
    [InlineData(12, "[3febff]20级可上阵3人")]
    [InlineData(1, "[3febff]10级可上阵2人")]
    [InlineData(25, "")]
    [InlineData(-1, "")]
    public void The_hint_names_the_next_level_that_opens_a_slot(int level, string hint) => Assert.Equal(hint, UIArrayEditor.UnlockHintFor(level));
}
