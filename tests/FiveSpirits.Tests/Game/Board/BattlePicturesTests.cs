using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Board;

/// <summary>The pictures a battle asks the host for ahead of the frame that first shows them.</summary>
public class BattlePicturesTests
{
    [Fact]
    public void A_played_battle_asks_for_each_picture_before_its_first_frame_and_for_no_unit_its_stage_cannot_send()
    {
        var preloader = new RecordingPreloader();
        using var f = BoardFixture.ForStage(9, 7, autoplay: true, levels: 30, services: w => w.SetService<IPicturePreloader>(preloader));
        // The screen's first frame is decoded by the host as the screen comes up.
        var shown = ShownPictures.Under(f.World.Roots).ToHashSet();
        var late = new List<string>();
        var inTime = new List<string>();
        for (var frame = 0; frame < 90 * 60 && !f.Board.IsBattleOver; frame++)
        {
            var asked = preloader.Asked.ToHashSet();
            f.Step();
            if (f.Board.IsBattleOver) break; // the result panel is not the battle's
            foreach (var picture in ShownPictures.Under(f.World.Roots).Where(shown.Add))
            {
                var name = Path.GetRelativePath(BoardFixture.RepoPath("assets/Resources"), picture.FilePath);
                // A skill cast as its card is let go is asked for at the press, which a player holds
                // for some frames; the bot's tap lets go in the same frame.
                var pressed = name.Contains("AESkill") && preloader.Asked.Contains(picture);
                (asked.Contains(picture) || pressed ? inTime : late).Add(name);
            }
        }

        Assert.Equal([], late);
        // Shown for the first time later in the battle: units entering, ready cards, effects.
        Assert.Contains(inTime, p => p.Contains("Animation/Unit/Units/"));
        Assert.Contains(inTime, p => p.Contains("CanUseSkillIcon/"));
        Assert.Contains(inTime, p => p.Contains("Animation/AE/"));
        var stageKinds = f.Root.stageManager.CurrentStageInfo!.WaveInfoList.SelectMany(w => w.UnitIDList)
            .SelectMany(id => new[] { id, UnitRank.Up(id), UnitRank.Down(id) })
            .Select(id => f.Root.unitManager.AllUnitInfoList.Find(u => u.UnitID == id)?.UnitSpritePath).OfType<string>()
            .Select(p => Path.GetFileName(p) + ".png").ToHashSet();
        var askedKinds = preloader.Asked.Where(t => t.FilePath.Contains("Units")).Select(t => Path.GetFileName(t.FilePath)).ToList();
        Assert.NotEmpty(askedKinds);
        Assert.All(askedKinds, kind => Assert.Contains(kind, stageKinds));
        // A skill's effect is asked for only when its card is taken up, not for every card that fills.
        Assert.All(preloader.Asked.Where(t => t.FilePath.Contains("AESkill")), t => Assert.Contains(inTime, p => t.FilePath.EndsWith(p, StringComparison.Ordinal)));

        f.World.DestroyImmediate(f.Controller.Node);
        Assert.All(preloader.Batches, b => Assert.True(b.Disposed)); // let go with the battle
    }
}
