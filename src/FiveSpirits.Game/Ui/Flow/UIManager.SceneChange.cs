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
    public const float PanelSwapDelay = 0.1f;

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
        var load = SceneManager.Of(root.World).LoadSceneAsync(sceneIndex);
        if (load is null)
        {
            EndSceneChange();
            return false;
        }
        root.StartCoroutine(SwapWhenLoaded(load, fromPanel, toPanel, beforeSwap));
        return true;
    }

    private IEnumerator SwapWhenLoaded(AsyncOperation load, string fromPanel, string toPanel, Action? beforeSwap)
    {
        try
        {
            while (!load.IsDone) yield return new WaitForEndOfFrame();
            yield return new WaitForSeconds(PanelSwapDelay);
            beforeSwap?.Invoke();
            DestroyPanel(fromPanel);
            CreateUIPanel(toPanel);
        }
        finally
        {
            EndSceneChange();
        }
    }
}
