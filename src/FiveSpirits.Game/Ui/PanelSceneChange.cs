using System.Collections;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// How a screen hands over to another: the new scene loads in the background, 0.1 s after it is
/// in the old screen panel is destroyed (its exit step runs) and the new one is created.
/// </summary>
public static class PanelSceneChange
{
    public static IEnumerator LoadSceneThenSwap(int sceneIndex, string oldPanel, string newPanel, Action? beforeSwap = null)
    {
        var load = SceneManager.Current.LoadSceneAsync(sceneIndex);
        while (load is { IsDone: false }) yield return new WaitForEndOfFrame();
        yield return new WaitForSeconds(0.1f);
        beforeSwap?.Invoke();
        var ui = GameManager.Instance?.uiManger;
        if (ui is null) yield break;
        ui.DestroyPanel(oldPanel);
        // Until a screen of that name ships, its scene's own stand-in is the screen.
        if (ui.mAllUIPanelDic.ContainsKey(newPanel)) ui.CreateUIPanel(newPanel);
    }
}
