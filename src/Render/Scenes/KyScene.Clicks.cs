using System.Text.RegularExpressions;
using Render.Models;
using Render.Models.Db;
using Render.Scenes.Jobs.SysJob;
using Render.Utils;
using Stage.Input;

namespace Render.Scenes;

// What completes a prepared move: a click, autoplay, or the held press that fast-forwards.
public partial class KyScene
{
    private static readonly TimeSpan PatternTimeout = TimeSpan.FromMilliseconds(100);

    private bool isStartingAutoplay;

    /// <summary>Set by the shell in every frame of a long press.</summary>
    public bool IsQuickAutoplay { get; set; }

    /// <summary>What autoplay waits for: "typewriting", "voice", "custom" (nothing), or else both.</summary>
    public string? AutoplayByType { get; set; }

    /// <summary>Milliseconds that autoplay waits on top of that; negative until a job or the settings give it.</summary>
    public int AutoplayAdditionalDelay { get; set; } = -1;

    /// <summary>Finishes the typing, and starts the prepared move when there is one.</summary>
    /// <param name="elementName">The name of the clicked element's object; null for the background and for keys.</param>
    public void OnClick(string? elementName = null)
    {
        if (elementName is not null && LeadsOnByItself(elementName))
        {
            LogLog.Debug($"{GetId()} onClick scene, but has elements prevent scene event");
            return;
        }

        if (!IsAllAnimationCompleted())
        {
            LogLog.Debug($"{GetId()} onClick scene to skip animations!");
            StopAllAnimations(kill: false);
        }

        if (!isNextScenePrepared)
        {
            LogLog.Debug($"{GetId()} 'onClickToNext scene, but the nextParams not prepare yet.'");
        }
        else if (StopAllEvents)
        {
            LogLog.Debug($"{GetId()} 'onClickToNext scene, but stopAllEvents={StopAllEvents}'");
        }
        else
        {
            LogLog.Debug($"{GetId()} onClick scene to NextScene");
            StartPreparedMove();
        }
    }

    private static bool IsAllVoicePlayComplete() => App.Audios.All(audio => audio.GetKyType() != "voice" || audio.IsCompleted());

    private static bool Matches(string name, string? pattern)
    {
        try
        {
            return !string.IsNullOrWhiteSpace(pattern) && Regex.IsMatch(name, pattern, RegexOptions.None, PatternTimeout);
        }
        catch (Exception error) when (error is ArgumentException or RegexMatchTimeoutException)
        {
            // A pattern that the game got wrong matches nothing; the log says which one.
            LogLog.Error($"The click pattern {pattern} cannot be matched: {error.Message}");
            return false;
        }
    }

    private static bool IsSceneOrPluginJob(Job job) =>
        job.Type is { } type && (type.Contains("scene", StringComparison.Ordinal) || type.Contains("plugin", StringComparison.Ordinal));

    private bool LeadsOnByItself(string elementName) =>
        Model.CreatedBind?.Any(bind => bind.Jobs?.Any(IsSceneOrPluginJob) == true && Matches(elementName, bind.Element)) == true;

    private void OnRootClick()
    {
        LogLog.Debug($"{GetId()} root onClick");
        var clicked = Pointer.HitTest(Pointer.Position);
        while (clicked is not null && clicked.Parent != SubGameObject)
        {
            clicked = clicked.Parent;
        }

        OnClick(clicked?.Name);
    }

    private void StartPreparedMove()
    {
        // The variables may have changed since the move was prepared.
        if (userIfJob is not null)
        {
            request = WithTarget(request, Scene.RunSceneIfJobs([userIfJob], Props));
        }

        NextScene(AtOnceEvent, nextSceneDelay, request);
    }

    private void ReadAutoplaySettings()
    {
        if (string.IsNullOrWhiteSpace(AutoplayByType))
        {
            AutoplayByType = Db.Get("sys.env.autoplayByType.1").ToText();
        }

        if (AutoplayAdditionalDelay < 0)
        {
            AutoplayAdditionalDelay = Strict.Int(Db.Get("sys.env.autoplayAdditionalDelay.1").ToText());
        }
    }

    private void UpdateAutoplay()
    {
        if (IsQuickAutoplay)
        {
            FastForward();
        }
        else if (isNextScenePrepared && !StopAllEvents && !isStartingAutoplay && !PendingSave.IsWaiting && IsAutoplayDue())
        {
            isStartingAutoplay = true;
            NextScene(AtOnceEvent, AutoplayAdditionalDelay, request, afterSaves: true);
        }
    }

    private void FastForward()
    {
        StopAllAnimations(kill: false);
        if (isNextScenePrepared && !StopAllEvents)
        {
            OnClick();
            IsQuickAutoplay = false;
        }
    }

    private bool IsAutoplayDue() =>
        JSON.IntGet(Db.Get("sys.env.autoplay.1"), "") == 1 && AutoplayByType switch
        {
            "typewriting" => IsAllAnimationCompleted(),
            "voice" => IsAllVoicePlayComplete(),
            "custom" => true,
            _ => IsAllAnimationCompleted() && IsAllVoicePlayComplete(),
        };
}
