namespace Vantrel.Engine;

/// <summary>A flag or trigger of an <see cref="Animator"/> took a new value.</summary>
public readonly record struct AnimatorChange(Animator Animator, string Name, AnimatorParameterKind Kind, bool Value);
