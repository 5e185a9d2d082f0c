/*
 * Tells Animator.Changed listeners whether a flag or a trigger changed.
 */
namespace Vantrel.Engine;

public enum AnimatorParameterKind
{
    Bool,
    Trigger,
}
