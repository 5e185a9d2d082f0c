namespace Vantrel.Engine;

/// <summary>Code that builds an object, kept so the object can be copied on demand (a card, a cell, a bubble).</summary>
public sealed class Template
{
    readonly Func<World, GameObject> _build;

    public Template(string name, Func<World, GameObject> build)
    {
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>A template with no name, for scene code that keeps its builder in a field.</summary>
    public Template(Func<World, GameObject> build) : this("", build) { }

    public string Name { get; }

    /// <summary>A new copy in the parent's world (or the current one), placed under <paramref name="parent"/>
    /// with its own local position, rotation and scale.</summary>
    public GameObject Instantiate(Transform? parent = null)
        => Instantiate(parent?.gameObject.World ?? World.Current, parent);

    public GameObject Instantiate(World world, Transform? parent = null)
    {
        world.MakeCurrent();
        var go = _build(world);
        if (parent is not null) go.transform.SetParent(parent, false);
        return go;
    }

    public override string ToString() => Name.Length > 0 ? $"Template {Name}" : "Template";
}
