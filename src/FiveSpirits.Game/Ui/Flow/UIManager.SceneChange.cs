using System.Collections;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The scene changes that screens start: the new scene loads in the background, and once it
/// is in and 0.1 s more have passed the old screen-level panel goes and the new one is made.
/// One change at a time: a second press while one is under way is ignored.
/// </summary>
public partial class UIManager
{
    /// <summary>True from the press that starts a change until its new screen exists.</summary>
    public bool IsChangingScene { get; private set; }

    /// <summary>Claims the one change; false (logged) when another is under way.</summary>
    public bool TryBeginSceneChange()
    {
        if (IsChangingScene)
        {
            Log.Message("场景切换中，忽略重复的切换");
            return false;
        }
        IsChangingScene = true;
        return true;
    }

    public void EndSceneChange() => IsChangingScene = false;

    /// <summary>
    /// Loads scene <paramref name="sceneIndex"/>, then destroys <paramref name="fromPanel"/> and creates
    /// <paramref name="toPanel"/>; <paramref name="beforeSwap"/> runs just before the swap. False when refused.
    /// </summary>
    public bool ChangeScene(int sceneIndex, string fromPanel, string toPanel, Action? beforeSwap = null)
    {
        var root = GameManager.Instance;
        if (root is null || !TryBeginSceneChange()) return false;
        if (SceneManager.Of(root.World).GetSceneName(sceneIndex) is null)
        {
            EndSceneChange();
            Log.Error("Scene with build index " + sceneIndex + " couldn't be loaded");
            return false;
        }
        root.StartCoroutine(Guarded(PanelSceneChange.LoadSceneThenSwap(sceneIndex, fromPanel, toPanel, beforeSwap)));
        return true;
    }

    // The claim ends with the change, whether it finished or its routine was stopped.
    private IEnumerator Guarded(IEnumerator change)
    {
        try
        {
            while (change.MoveNext()) yield return change.Current;
        }
        finally
        {
            EndSceneChange();
        }
    }
}
