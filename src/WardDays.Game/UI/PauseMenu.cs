using System.Globalization;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Persistence;
using WardDays.Platform.UI;

namespace WardDays.Game.UI;

/// <summary>
/// The pause menu, over every scene: the back key (Esc) opens it and closes it again, and while it is open game time
/// stands still (tweens, routines, the idle income), the sound's loops hold and the music plays softer. It sets the
/// music's and the sounds' volumes, full screen, and quits. The mute key (M) turns the sound off and on anywhere, with a
/// short notice saying which. Every change is kept in the player's settings, saved when the menu closes.
/// </summary>
public sealed class PauseMenu : Component
{
    public const float VolumeStep = 0.1f;

    /// <summary>Seconds (of real time: game time may be standing still) the mute notice stays up, then as long to fade.</summary>
    public const float NoticeSeconds = 1.2f;

    /// <summary>How faint a step button is drawn when its volume is at its end and it cannot be pressed.</summary>
    public const float SpentStepAlpha = 0.35f;

    public const string MutedNotice = "Sound off  •  M to turn it on";
    public const string UnmutedNotice = "Sound on";

    public SceneObject? panel;
    public Button? resumeButton;
    public Button? musicDownButton;
    public Button? musicUpButton;
    public Button? soundDownButton;
    public Button? soundUpButton;
    public Button? fullScreenButton;
    public Button? quitButton;
    public Image? musicBar;
    public Image? soundBar;
    public Text? musicValue;
    public Text? soundValue;
    public Text? fullScreenCaption;
    public CanvasGroup? notice;
    public Text? noticeText;

    private float _scaleBefore = 1f;
    private float _noticeLeft;

    public bool IsOpen { get; private set; }

    private GameHost Host => SceneObject.Host!;
    private PlayerSettings Settings => Host.Settings;

    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        _scaleBefore = Time.Scale;
        Time.Scale = 0f;
        Host.Audio.Paused = true;
        panel?.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        Time.Scale = _scaleBefore;
        Host.Audio.Paused = false;
        panel?.SetActive(false);
        Settings.Save();
    }

    protected override void OnEnable()
    {
        Host.Input.KeyPressed += OnKey;
        Settings.Changed += Refresh;
        resumeButton?.AddListener(Close);
        musicDownButton?.AddListener(MusicDown);
        musicUpButton?.AddListener(MusicUp);
        soundDownButton?.AddListener(SoundDown);
        soundUpButton?.AddListener(SoundUp);
        fullScreenButton?.AddListener(ToggleFullScreen);
        quitButton?.AddListener(Quit);
        Refresh();
    }

    protected override void OnDisable()
    {
        Host.Input.KeyPressed -= OnKey;
        Settings.Changed -= Refresh;
        resumeButton?.RemoveListener(Close);
        musicDownButton?.RemoveListener(MusicDown);
        musicUpButton?.RemoveListener(MusicUp);
        soundDownButton?.RemoveListener(SoundDown);
        soundUpButton?.RemoveListener(SoundUp);
        fullScreenButton?.RemoveListener(ToggleFullScreen);
        quitButton?.RemoveListener(Quit);
    }

    protected override void OnUpdate()
    {
        if (_noticeLeft <= 0f || notice is null) return;
        _noticeLeft -= Time.UnscaledDeltaTime;
        notice.Alpha = Math.Clamp(_noticeLeft / NoticeSeconds, 0f, 1f);
        if (_noticeLeft <= 0f) notice.SceneObject.SetActive(false);
    }

    private void OnKey(GameKey key)
    {
        if (key == GameKey.Back)
        {
            if (IsOpen) Close();
            else Open();
        }
        else if (key == GameKey.Mute) ToggleMute();
    }

    private void ToggleMute()
    {
        Settings.Muted = !Settings.Muted;
        Settings.Save();
        if (notice is null || noticeText is null) return;
        noticeText.Value = Settings.Muted ? MutedNotice : UnmutedNotice;
        notice.SceneObject.SetActive(true);
        notice.Alpha = 1f;
        _noticeLeft = 2f * NoticeSeconds;
    }

    private void MusicDown() => Settings.MusicVolume = Step(Settings.MusicVolume, -1);
    private void MusicUp() => Settings.MusicVolume = Step(Settings.MusicVolume, 1);
    private void SoundDown() => Settings.SoundVolume = Step(Settings.SoundVolume, -1);
    private void SoundUp() => Settings.SoundVolume = Step(Settings.SoundVolume, 1);

    private void ToggleFullScreen() => Settings.FullScreen = !Settings.FullScreen;

    private void Quit()
    {
        Settings.Save();
        Host.RequestQuit();
    }

    /// <summary>One step of the volume up or down, landing on the steps' grid whatever the volume was.</summary>
    private static float Step(float volume, int direction) => Math.Clamp(MathF.Round(volume / VolumeStep + direction) * VolumeStep, 0f, 1f);

    private void Refresh()
    {
        Show(musicBar, musicValue, Settings.MusicVolume);
        Show(soundBar, soundValue, Settings.SoundVolume);
        if (fullScreenCaption is not null) fullScreenCaption.Value = Settings.FullScreen ? "Full screen: on" : "Full screen: off";
        Allow(musicDownButton, Settings.MusicVolume > 0f);
        Allow(musicUpButton, Settings.MusicVolume < 1f);
        Allow(soundDownButton, Settings.SoundVolume > 0f);
        Allow(soundUpButton, Settings.SoundVolume < 1f);
    }

    /// <summary>A step that would go past the end of its volume cannot be pressed, and looks it.</summary>
    private static void Allow(Button? step, bool allowed)
    {
        if (step is null) return;
        step.interactable = allowed;
        if (step.GetComponent<CanvasGroup>() is { } look) look.Alpha = allowed ? 1f : SpentStepAlpha;
    }

    private static void Show(Image? bar, Text? value, float volume)
    {
        if (bar is not null) bar.FillAmount = volume;
        value?.Value = Percent(volume);
    }

    private static string Percent(float volume) => ((int)MathF.Round(volume * 100f)).ToString(CultureInfo.InvariantCulture) + " %";
}
