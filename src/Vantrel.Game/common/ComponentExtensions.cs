using Vantrel.Engine;

namespace Vantrel.Game.Common;

/// <summary>Component helpers.</summary>
public static class ComponentExtensions
{
    /// <summary>The <typeparamref name="T"/> on the component's object, added first when there is none.</summary>
    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() =>
        component.GetComponent<T>() ?? component.AddComponent<T>();
}
