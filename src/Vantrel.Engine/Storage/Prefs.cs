using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vantrel.Engine;

/// <summary>
/// Persistent settings: text, whole-number and decimal values by key, kept in prefs.json.
/// Every change is written at once (atomically: a temporary file, then a rename), so nothing is lost on a crash.
/// A file that cannot be read is set aside as prefs.json.bad (then .bad.1, .bad.2: an older copy is never
/// overwritten), and a value of the wrong kind is kept in such a copy; a folder that cannot be written leaves the
/// settings in memory for the run. Each of these gives one warning line and the game goes on.
/// </summary>
public sealed class Prefs
{
    public const string FileName = "prefs.json";
    public const string BadSuffix = ".bad";

    /// <summary>Settings are a few hundred bytes; anything this large is not ours.</summary>
    public const int MaxFileBytes = 256 * 1024;

    readonly object _gate = new();
    readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    bool _dirty;
    bool _writeWarned;
    bool _writesBlocked;
    readonly HashSet<string> _wrongTypeKeys = new(StringComparer.Ordinal);
    string? _copyKept;

    /// <summary>Settings kept in <paramref name="folder"/>; with null, in memory only.</summary>
    public Prefs(string? folder)
    {
        Folder = folder;
        if (folder is not null) Load();
    }

    /// <summary>Settings that last for the run only.</summary>
    public static Prefs InMemory() => new(null);

    /// <summary>The player's settings, in $XDG_CONFIG_HOME/vantrel (default ~/.config/vantrel).</summary>
    public static Prefs ForUser() => new(DefaultFolder());

    public static string DefaultFolder() => XdgFolders.Config;

    public string? Folder { get; }
    public string? FilePath => Folder is null ? null : Path.Combine(Folder, FileName);

    /// <summary>Changes are written to disk as they are made (the default); when false, by <see cref="Save"/>.</summary>
    public bool AutoSave { get; set; } = true;

    /// <summary>There are changes not yet on disk.</summary>
    public bool HasUnsavedChanges
    {
        get { lock (_gate) return _dirty && FilePath is not null; }
    }

    public IReadOnlyCollection<string> Keys
    {
        get { lock (_gate) return _values.Keys.ToArray(); }
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var v)) return defaultValue;
            if (v is string s) return s;
            WrongType(key, v, "text");
            return defaultValue;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var v)) return defaultValue;
            if (v is int i) return i;
            WrongType(key, v, "a whole number");
            return defaultValue;
        }
    }

    /// <summary>A decimal value; a whole number stored under the key reads as that number.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var v)) return defaultValue;
            if (v is float f) return f;
            if (v is int i) return i;
            WrongType(key, v, "a number");
            return defaultValue;
        }
    }

    public void SetString(string key, string value) => Set(key, value ?? "");
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a decimal value; a value that is not a finite number is refused (it has no file form).</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), $"Setting '{key}' must be a finite number.");
        Set(key, value);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (!_values.Remove(key)) return;
            _dirty = true;
        }
        if (AutoSave) Flush();
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            _dirty = true;
        }
        if (AutoSave) Flush();
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
            _values[key] = value;
            _dirty = true;
        }
        if (AutoSave) Flush();
    }

    /// <summary>Writes the settings now. True when they are on disk.</summary>
    public bool Save()
    {
        lock (_gate)
        {
            _dirty = true;
            return WriteLocked();
        }
    }

    /// <summary>Writes the settings if something changed since the last successful write. True when they are on disk.</summary>
    public bool Flush()
    {
        lock (_gate) return !_dirty || WriteLocked();
    }

    /// <summary>
    /// Reads a small settings text in memory, touching no file: the JSON reader's first use (loading and setting
    /// up its assembly) then costs a worker's time instead of the main thread's when the real file is read.
    /// </summary>
    public static void WarmReader() => TryParse("{\"a\": \"b\", \"n\": 1, \"f\": 0.5, \"x\": [true]}"u8.ToArray(), new Dictionary<string, object>(), out _, out _);

    // ---- file ----

    void Load()
    {
        string path = FilePath!;
        var bytes = SafeFile.ReadAll(path, out var problem, MaxFileBytes);
        if (bytes is null)
        {
            if (problem is not null) SetAside(path, problem);
            return;
        }
        try
        {
            _ = new UTF8Encoding(false, throwOnInvalidBytes: true).GetCharCount(bytes);
        }
        catch (DecoderFallbackException)
        {
            SetAside(path, "not UTF-8 text");
            return;
        }
        if (!TryParse(bytes, _values, out problem, out var dropped))
        {
            SetAside(path, problem);
            return;
        }
        if (dropped.Count > 0)
            KeepCopy($"{string.Join(", ", dropped.Select(k => $"\"{k}\""))} could not be read (not text or a number); using the defaults");
    }

    // Read token by token: a document tree costs more to set up on its first use than the few values here are worth,
    // and the settings are read before the window opens.
    static bool TryParse(byte[] text, Dictionary<string, object> into, out string problem, out List<string> dropped)
    {
        problem = "";
        dropped = new List<string>();
        try
        {
            var reader = new Utf8JsonReader(text);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                // What follows a lone value is still checked, so that broken text reads as broken.
                reader.Skip();
                while (reader.Read()) { }
                problem = "not a JSON object";
                return false;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString()!;
                reader.Read();
                object? value = ReadValue(ref reader);
                if (value is not null) into[name] = value;
                else dropped.Add(name);
            }
            // Anything after the object is an error the reader reports.
            while (reader.Read()) { }
            return true;
        }
        catch (JsonException ex)
        {
            into.Clear();
            dropped.Clear();
            problem = "not valid JSON: " + ex.Message;
            return false;
        }
    }

    // A value the game asked for as another kind than the file holds: the default is used, and the file as it
    // stands is copied aside first, so the player's own value is not lost when the setting is next changed.
    void WrongType(string key, object value, string wanted)
    {
        if (!_wrongTypeKeys.Add(key) || FilePath is null) return;
        string shown = value is float f ? FloatText(f) : value is string s ? $"\"{s}\"" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        KeepCopy($"\"{key}\" holds {shown}, not {wanted}; using the default");
    }

    void KeepCopy(string what)
    {
        string path = FilePath!;
        if (_copyKept is null)
        {
            _copyKept = SafeFile.SetAside(path, BadSuffix, out var problem, copy: true);
            if (_copyKept is null)
            {
                PlatformLog.Warning($"settings file {path}: {what} (a copy could not be kept: {problem})");
                return;
            }
        }
        PlatformLog.Warning($"settings file {path}: {what}; the file as it was is kept as {_copyKept}");
    }

    /// <summary>The value at the reader as kept (text, whole number, decimal), or null for any other kind, skipped whole.</summary>
    static object? ReadValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return reader.GetString();
            case JsonTokenType.Number:
                // One contiguous buffer: the number is always in the value span.
                bool whole = reader.ValueSpan.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0;
                if (whole && reader.TryGetInt32(out int i)) return i;
                return reader.TryGetDouble(out double d) && float.IsFinite((float)d) ? (float)d : null;
            default:
                reader.Skip();
                return null;
        }
    }

    void SetAside(string path, string problem)
    {
        // Numbered: an earlier bad file (perhaps the player's only copy of their settings) is never overwritten.
        var bad = SafeFile.SetAside(path, BadSuffix, out var moveProblem);
        if (bad is not null)
        {
            PlatformLog.Warning($"settings file {path} could not be read ({problem}); kept as {bad}, using defaults");
            return;
        }
        // Never overwrite a file we could neither read nor move: it may hold the player's settings.
        _writesBlocked = true;
        PlatformLog.Warning($"settings file {path} could not be read ({problem}) nor set aside ({moveProblem}); using defaults, changes kept in memory only");
    }

    bool WriteLocked()
    {
        string? path = FilePath;
        if (path is null || _writesBlocked) return false;
        var problem = SafeFile.Write(path, Serialize());
        if (problem is null)
        {
            _dirty = false;
            return true;
        }
        if (!_writeWarned)
        {
            _writeWarned = true;
            PlatformLog.Warning($"cannot save settings in {Folder} ({problem}); keeping them in memory for this run");
        }
        return false;
    }

    byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, value) in _values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                switch (value)
                {
                    case string s: w.WriteString(key, s); break;
                    case int i: w.WriteNumber(key, i); break;
                    case float f:
                        w.WritePropertyName(key);
                        w.WriteRawValue(FloatText(f));
                        break;
                }
            }
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    // A decimal point marks the value as a decimal when the file is read back.
    static string FloatText(float f)
    {
        string text = f.ToString("R", CultureInfo.InvariantCulture);
        return text.IndexOfAny(['.', 'E', 'e']) < 0 ? text + ".0" : text;
    }
}
