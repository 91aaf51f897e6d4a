using System.Text.Json.Serialization;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>The "character.json" of a hero's folder: its body type, scale and cross-fades.</summary>
public sealed record CharacterDescription(
    [property: JsonConverter(typeof(JsonStringEnumConverter<CharactersType>))] CharactersType characterType,
    float scale,
    IReadOnlyList<CharacterMix> mixes);

public sealed record CharacterMix(string from, string to, float duration);
