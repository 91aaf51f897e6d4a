namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>One past draw: the hero, its rarity as the server counts it (white 1 to red 6) and when, in server milliseconds.</summary>
public sealed record LottRecord(int HeroId, int Rarity, long Time);
