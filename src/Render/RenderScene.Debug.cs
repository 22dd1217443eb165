using System.Text;
using Render.Models;
using Stage;
using Stage.Input;
using Stage.Text;

namespace Render;

// The hidden overlay that tells testers which build and which scene they are looking at. Four quick presses in the
// bottom left corner and one more anywhere show it, and so does typing "DEBUG"; the next press hides it again.
public sealed partial class RenderScene
{
    private const float PressWindowSeconds = 0.5f;
    private const int CornerPresses = 4;
    private const float CornerPixels = 100;
    private const string DebugWord = "DEBUG";

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly Key[] DebugWordKeys = [Key.D, Key.E, Key.B, Key.U, Key.G];

    private readonly Queue<Key> typedKeys = [];
    private readonly StringBuilder keydownStr = new();
    private bool debugMode;
    private float debugModeButtonCooler = PressWindowSeconds;
    private int debugModeButtonCount;
    private string bearSentence = "";

    /// <summary>The sentences of the overlay's top line, one of which is drawn each time it is opened by the corner.</summary>
    public static IReadOnlyList<string> BearSentences { get; } =
    [
        "我是個可愛的測試熊。", "測試熊正在檢查程式碼中的錯誤。", "今天的測試計劃非常順利，測試熊心情很好。", "測試熊在尋找軟體中的漏洞。",
        "我是一隻對細節非常敏感的測試熊。", "測試熊正在撰寫測試報告。", "在新版本發布前，測試熊們加班測試。", "測試熊喜歡解決複雜的問題。",
        "測試熊與開發團隊密切合作。", "我是專門負責自動化測試的測試熊。", "測試熊正在執行回歸測試。", "測試熊每天都在學習新的測試技術。",
        "測試熊參加了技術研討會。", "測試熊的工作確保了產品的質量。", "測試熊使用多種工具來提高測試效率。",
    ];

    public static string GetRandomBearSentence() => $"({BearSentences[Random.Shared.Next(BearSentences.Count)]})";

    /// <summary>What the overlay says about the build and the running game.</summary>
    public string DebugText
    {
        get
        {
            var game = App is null ? null : Game.Data.App;
            return $"{bearSentence}\n\nSYSTEM INFO\n\nCoreVersion: {settings.Version} (Platform: {settings.Platform})\n"
                + $"CoreUpdateTime: {settings.UpdatedAt}\nBuildTime: {settings.BuildTime}\n"
                + $"AppUpdateTime: {game?.UpdatedAt}\nAppName: {game?.Name}\nCurrentSceneUUID: {Render.App.CurrentSceneUuid}\n";
        }
    }

    // The typed keys are taken in the frame step, after the presses, so that the key that completes the word is not
    // counted as the press that hides the overlay.
    private void OnKeyTyped(KeyEvent key) => typedKeys.Enqueue(key.Key);

    private void FollowDebugGesture()
    {
        if (Pointer.WasPressed || AllKeys.Any(Keyboard.WasPressed))
        {
            debugMode = false;
            if (debugModeButtonCooler > 0 && debugModeButtonCount == CornerPresses)
            {
                (bearSentence, debugMode) = (GetRandomBearSentence(), true);
            }
            else if (Pointer.Position is { X: <= CornerPixels, Y: <= CornerPixels })
            {
                debugModeButtonCooler = PressWindowSeconds;
                debugModeButtonCount++;
            }
        }

        if (debugModeButtonCooler > 0)
        {
            debugModeButtonCooler -= Clock.Delta;
        }
        else
        {
            debugModeButtonCount = 0;
        }

        while (typedKeys.TryDequeue(out var key))
        {
            FollowDebugWord(key);
        }
    }

    private void FollowDebugWord(Key key)
    {
        keydownStr.Append(key);
        if (!DebugWordKeys.Contains(key))
        {
            debugMode = false;
            keydownStr.Clear();
        }

        debugMode |= keydownStr.ToString().Contains(DebugWord, StringComparison.Ordinal);
    }

    private void ShowDebug()
    {
        var overlay = Object.Child(DebugOverlayView.Name);
        overlay.Active = debugMode;
        if (debugMode)
        {
            overlay.Child<Label>(DebugOverlayView.TextName).Text = DebugText;
        }
    }
}
