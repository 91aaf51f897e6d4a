/*
 * Closes the generic variable actions over concrete value types, giving each a plain class name
 * that a graph file can use. The classes add only a category; their parameters, per-frame work and
 * finishing come from SetValue, AddValue and CompareValue.
 */
using System.Numerics;
using Engine;

namespace StateMachines;

// The variable actions, one class per kind, so that graphs name them by class name.

[ActionCategory("Variables")] public sealed class SetFloat : SetValue<float>;
[ActionCategory("Variables")] public sealed class SetInt : SetValue<int>;
[ActionCategory("Variables")] public sealed class SetBool : SetValue<bool>;
[ActionCategory("Variables")] public sealed class SetString : SetValue<string>;
[ActionCategory("Variables")] public sealed class SetVector2 : SetValue<Vector2>;
[ActionCategory("Variables")] public sealed class SetVector3 : SetValue<Vector3>;
[ActionCategory("Variables")] public sealed class SetColor : SetValue<Color>;
[ActionCategory("Variables")] public sealed class SetObject : SetValue<SceneObject>;

[ActionCategory("Variables")] public sealed class AddFloat : AddValue<float>;
[ActionCategory("Variables")] public sealed class AddInt : AddValue<int>;

[ActionCategory("Logic")] public sealed class CompareFloat : CompareValue<float>;
[ActionCategory("Logic")] public sealed class CompareInt : CompareValue<int>;
/// <summary>
/// Ordering comes from string.CompareTo, which follows the current culture, so less or greater can
/// depend on regional settings.
/// </summary>
[ActionCategory("Logic")] public sealed class CompareString : CompareValue<string>;
