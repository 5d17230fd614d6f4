using System.Text.Json;

namespace WardDays.Platform.Persistence;

/// <summary>
/// The player's own settings: the music's and the sounds' volumes, mute, full screen and the scale the 3D is drawn
/// at. Loaded from
/// <c>settings.json</c> in the data folder, where a missing file means the defaults and a broken one the defaults and a
/// warning; saved with the same durable replace as the save, so a crash mid-write never leaves half a file. Settings
/// made without a folder live in memory only.
/// </summary>
public sealed class PlayerSettings
{
    public const string FileName = "settings.json";
    public const float DefaultMusicVolume = 0.7f;
    public const float DefaultSoundVolume = 1f;

    /// <summary>The smallest share of the window's size per axis the 3D can be drawn at.</summary>
    public const float SmallestRenderScale = 0.5f;

    private const string MusicKey = "musicVolume";
    private const string SoundKey = "soundVolume";
    private const string MutedKey = "muted";
    private const string FullScreenKey = "fullScreen";
    private const string RenderScaleKey = "renderScale";
    private const string AdaptiveScale = "auto";

    private readonly string? _path;
    private float _musicVolume = DefaultMusicVolume;
    private float _soundVolume = DefaultSoundVolume;
    private bool _muted;
    private bool _fullScreen;
    private float? _renderScale;
    private bool _dirty;

    /// <summary>Settings in memory, at their defaults.</summary>
    public PlayerSettings()
    {
    }

    private PlayerSettings(string path) => _path = path;

    /// <summary>Raised after any setting changed.</summary>
    public event Action? Changed;

    /// <summary>The file the settings are saved to; null for settings in memory.</summary>
    public string? FilePath => _path;

    /// <summary>The music's volume, 0 to 1.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => Set(ref _musicVolume, Volume(value, _musicVolume));
    }

    /// <summary>The volume of every other sound, 0 to 1.</summary>
    public float SoundVolume
    {
        get => _soundVolume;
        set => Set(ref _soundVolume, Volume(value, _soundVolume));
    }

    public bool Muted
    {
        get => _muted;
        set => Set(ref _muted, value);
    }

    public bool FullScreen
    {
        get => _fullScreen;
        set => Set(ref _fullScreen, value);
    }

    /// <summary>
    /// The scale the 3D is drawn at, from <see cref="SmallestRenderScale"/> to 1 of the window's size per axis; null
    /// (the default, "auto" in the file) lets the game lower it in a large window when the machine cannot keep up.
    /// </summary>
    public float? RenderScale
    {
        get => _renderScale;
        set => Set(ref _renderScale, value is { } scale && float.IsFinite(scale) ? Math.Clamp(scale, SmallestRenderScale, 1f) : null);
    }

    /// <summary>
    /// The settings of <c>settings.json</c> in <paramref name="dataDirectory"/>, saved back there. A missing file gives the
    /// defaults; a file that cannot be read or is not valid gives the defaults and <paramref name="warning"/> says why.
    /// </summary>
    public static PlayerSettings Load(string dataDirectory, out string? warning)
    {
        var settings = new PlayerSettings(Path.Combine(dataDirectory, FileName));
        warning = null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(settings._path!);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return settings;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warning = $"{FileName} could not be read ({e.Message}); the default settings are used.";
            return settings;
        }
        try
        {
            settings.Read(bytes);
        }
        catch (Exception e) when (OutsideJson.IsBadInput(e))
        {
            var defaults = new PlayerSettings(settings._path!);
            warning = $"{FileName} is not valid: {e.Message} The default settings are used, and the file is written anew when a setting changes.";
            return defaults;
        }
        return settings;
    }

    /// <summary>Writes the settings if they changed since they were read or last saved; a failure is logged, never thrown.</summary>
    public void Save()
    {
        if (_path is null || !_dirty) return;
        try
        {
            DurableFile.Replace(_path, Write);
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be saved to {_path}: {e.Message}");
        }
    }

    private void Read(byte[] bytes)
    {
        using var document = OutsideJson.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("it must be one object of settings.");
        foreach (var member in root.EnumerateObject())
        {
            switch (member.Name)
            {
                case MusicKey:
                    _musicVolume = ReadVolume(member);
                    break;
                case SoundKey:
                    _soundVolume = ReadVolume(member);
                    break;
                case MutedKey:
                    _muted = ReadSwitch(member);
                    break;
                case FullScreenKey:
                    _fullScreen = ReadSwitch(member);
                    break;
                case RenderScaleKey:
                    _renderScale = ReadScale(member);
                    break;
            }
        }
    }

    private void Write(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber(MusicKey, MathF.Round(_musicVolume, 3));
        json.WriteNumber(SoundKey, MathF.Round(_soundVolume, 3));
        json.WriteBoolean(MutedKey, _muted);
        json.WriteBoolean(FullScreenKey, _fullScreen);
        if (_renderScale is { } scale) json.WriteNumber(RenderScaleKey, MathF.Round(scale, 3));
        else json.WriteString(RenderScaleKey, AdaptiveScale);
        json.WriteEndObject();
    }

    private static float ReadVolume(JsonProperty member)
    {
        if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetDouble(out var value) || !(value is >= 0 and <= 1))
            throw new JsonException($"\"{member.Name}\" must be a number from 0 to 1, not {member.Value.GetRawText()}.");
        return (float)value;
    }

    private static float? ReadScale(JsonProperty member)
    {
        if (member.Value.ValueKind == JsonValueKind.String && member.Value.ValueEquals(AdaptiveScale)) return null;
        if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetDouble(out var value) || !(value is >= SmallestRenderScale and <= 1))
            throw new JsonException($"\"{member.Name}\" must be \"{AdaptiveScale}\" or a number from {SmallestRenderScale.ToString(System.Globalization.CultureInfo.InvariantCulture)} to 1, not {member.Value.GetRawText()}.");
        return (float)value;
    }

    private static bool ReadSwitch(JsonProperty member) => member.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new JsonException($"\"{member.Name}\" must be true or false, not {member.Value.GetRawText()}."),
    };

    private static float Volume(float value, float current) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : current;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
        Changed?.Invoke();
    }
}
