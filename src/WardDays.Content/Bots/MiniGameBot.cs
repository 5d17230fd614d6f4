using System.Collections;
using System.Numerics;
using WardDays.Content.MapPanels;
using WardDays.Content.UI;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;

namespace WardDays.Content.Bots;

/// <summary>
/// The bot's player for a mini-game with its own scene: it taps the start panel once it can be pressed, plays the round
/// (<see cref="PlayRound"/>), and on the end panel presses what its style would: a careful player takes the pay (or
/// tries a lost round again, a few times at most), a hasty one skips a lost round and takes the pay of a won one, so an
/// unattended run always moves on. It gives up with a warning instead of waiting for ever: on a round that never
/// ends, and on an end panel whose buttons something lies over.
/// </summary>
public abstract class MiniGameBot(BotStyle style) : SceneBot
{
    public const float ReactionTime = 0.5f;
    public const float LookInterval = 0.2f;

    /// <summary>Seconds an end panel may be up with no button that a press would reach, before the bot says so.</summary>
    public const float CoveredPanelLimit = 6f;

    /// <summary>Seconds the start panel may take to appear.</summary>
    public const float StartPanelLimit = 20f;

    private static readonly WaitSeconds React = new(ReactionTime);
    private static readonly WaitSeconds Look = new(LookInterval);

    private int _retries;

    public BotStyle Style { get; } = style;

    /// <summary>The longest a round may take, in seconds of game time, before the bot gives up on it.</summary>
    protected abstract float RoundLimit { get; }

    public override IEnumerator Play(Bot bot)
    {
        var opened = Time.GameTime;
        var start = Vector2.Zero;
        while (!BotScreen.TryFindButton(TapToStartPanel.ButtonName, out _, out start))
        {
            if (Time.GameTime - opened > StartPanelLimit)
            {
                Log.Warning($"The bot found no start panel to tap in {GameHost.Current.Scenes.ActiveScene.Name} after {StartPanelLimit:0} s.");
                yield break;
            }
            yield return null;
        }
        yield return React;
        Log.Info("The bot taps the start panel.");
        yield return bot.Finger.Tap(start);
        var round = new NestedRoutine(PlayRound(bot));
        var started = Time.GameTime;
        while (!EndPanelShown() && round.MoveNext())
        {
            yield return round.Current;
            if (Time.GameTime - started > RoundLimit)
            {
                Log.Warning($"The bot gives up the {GameHost.Current.Scenes.ActiveScene.Name} round: it has not ended after {RoundLimit:0} s.");
                yield break;
            }
        }
        if (bot.Finger.IsDown) yield return bot.Finger.Release();
        yield return EndPanel(bot);
    }

    /// <summary>Plays the round until it is over; the base stops it as soon as the end panel shows.</summary>
    protected abstract IEnumerator PlayRound(Bot bot);

    private IEnumerator EndPanel(Bot bot)
    {
        var covered = 0f;
        while (true)
        {
            if (ChooseButton(out var point, out var name))
            {
                covered = 0f;
                yield return React;
                if (name == LevelBot.RetryButton) _retries++;
                else if (name != DayCompletePanel.ClaimButtonName) _retries = 0;
                Log.Info($"The bot presses {name}.");
                yield return bot.Finger.Tap(point);
                yield return Look;
                continue;
            }
            if (EndPanelShown() && (covered += LookInterval) > CoveredPanelLimit)
            {
                Log.Warning($"The end panel of {GameHost.Current.Scenes.ActiveScene.Name} is up, but no button of it can be pressed: {WhatCovers()} lies over it.");
                yield break;
            }
            yield return Look;
        }
    }

    private bool ChooseButton(out Vector2 point, out string name)
    {
        string[] order = Style == BotStyle.Careful
            ? _retries < LevelBot.CarefulRetries ? [LevelBot.FinishButton, LevelBot.RetryButton, LevelBot.SkipButton] : [LevelBot.FinishButton, LevelBot.SkipButton]
            : [LevelBot.SkipButton, LevelBot.FinishButton];
        foreach (var candidate in order)
            if (BotScreen.TryFindButton(candidate, out _, out point))
            {
                name = candidate;
                return true;
            }
        name = DayCompletePanel.ClaimButtonName;
        return BotScreen.TryFindButton(name, out _, out point);
    }

    private static bool EndPanelShown() =>
        ViewLookup.TryFindPanel<CompleteView>(UICategoryName.EndSection, UIViewName.LevelComplete, out var panel) && panel.View is { Visibility: PanelVisibility.Visible };

    private static string WhatCovers()
    {
        if (!ViewLookup.TryFindPanel<CompleteView>(UICategoryName.EndSection, UIViewName.LevelComplete, out var panel)) return "nothing known";
        foreach (var button in new[] { panel._finishButton, panel._retryButton, panel._skipButton })
        {
            if (button is not { IsActiveAndEnabled: true } || button.GetComponent<RectTransform>() is not { Canvas: { } canvas } rect) continue;
            var hit = button.SceneObject.Host!.Ui.HitTest(canvas.CanvasToScreen(rect.Rect.Center));
            return hit is null ? "nothing that takes a press" : $"\"{hit.SceneObject.Path}\"";
        }
        return "nothing: no button is shown";
    }
}
