namespace Vantrel.Engine;

/// <summary>
/// The world's resources: templates by name, copied on demand, and folders of sprites such as
/// "Cards/Heart", each made once on first use and then kept.
/// </summary>
public sealed class ResourceLibrary
{
    readonly World _world;
    readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<IReadOnlyList<Sprite>>> _folders = new(StringComparer.Ordinal);
    readonly Dictionary<string, IReadOnlyList<Sprite>> _loaded = new(StringComparer.Ordinal);

    internal ResourceLibrary(World world) => _world = world;

    /// <summary>Registers (or replaces) the template <paramref name="name"/>.</summary>
    public Template RegisterTemplate(string name, Func<World, GameObject> build)
    {
        var template = new Template(name, build);
        _templates[name] = template;
        return template;
    }

    public bool HasTemplate(string name) => _templates.ContainsKey(name);

    public Template? GetTemplate(string name) => _templates.GetValueOrDefault(name);

    /// <summary>A new copy of the template, or null when there is no template of that name.</summary>
    public GameObject? Instantiate(string name, Transform? parent = null)
        => _templates.TryGetValue(name, out var template) ? template.Instantiate(_world, parent) : null;

    /// <summary>Registers (or replaces) the sprites of a folder; <paramref name="load"/> runs on the first
    /// <see cref="LoadAll"/> of that folder.</summary>
    public void RegisterFolder(string path, Func<IReadOnlyList<Sprite>> load)
    {
        ArgumentNullException.ThrowIfNull(load);
        string key = Normalize(path);
        _folders[key] = load;
        _loaded.Remove(key);
    }

    public bool HasFolder(string path) => _folders.ContainsKey(Normalize(path));

    /// <summary>The sprites of a folder, in the order the folder gives them; empty when there is no such folder.</summary>
    public IReadOnlyList<Sprite> LoadAll(string path)
    {
        string key = Normalize(path);
        if (_loaded.TryGetValue(key, out var sprites)) return sprites;
        if (!_folders.TryGetValue(key, out var load)) return Array.Empty<Sprite>();
        try
        {
            sprites = load() ?? Array.Empty<Sprite>();
        }
        catch (Exception ex)
        {
            PlatformLog.Error($"resources: folder \"{key}\" could not be made: {ex.Message}");
            sprites = Array.Empty<Sprite>();
        }
        _loaded[key] = sprites;
        return sprites;
    }

    /// <summary>One sprite by its path, "Cards/Heart/H13": the sprite named H13 of folder "Cards/Heart".</summary>
    public Sprite? Load(string path)
    {
        string key = Normalize(path);
        int slash = key.LastIndexOf('/');
        if (slash < 0) return null;
        string name = key[(slash + 1)..];
        foreach (var sprite in LoadAll(key[..slash]))
            if (sprite.Name == name) return sprite;
        return null;
    }

    static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
