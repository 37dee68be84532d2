/*
 * Checks that InstallNotice keeps a single notice when the same text is shown twice, and that it
 * outlives a scene change.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Core;

public class InstallNoticeTests
{
    [Fact]
    public void A_damaged_install_is_said_once_on_every_screen_without_taking_presses()
    {
        using var game = new GameHarness();
        game.Step();

        InstallNotice.Show(game.World, "字体文件 NotoSansSC-Subset.otf 已损坏, 请重新安装游戏");
        InstallNotice.Show(game.World, "字体文件 NotoSansSC-Subset.otf 已损坏, 请重新安装游戏");
        SceneManager.Of(game.World).LoadScene(MainMenuScene.Index);
        game.Step();

        var notice = Assert.Single(game.World.Roots, n => n.Name == InstallNotice.NodeName);
        var line = notice.Find("Tex_Notice")!.GetComponent<Text>()!;
        Assert.Equal("字体文件 NotoSansSC-Subset.otf 已损坏, 请重新安装游戏", line.Content);
        // A line that took raycasts would swallow presses meant for the controls beneath it.
        Assert.False(line.RaycastTarget);
    }
}
