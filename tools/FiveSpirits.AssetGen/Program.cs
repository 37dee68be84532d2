using FiveSpirits.AssetGen;

// Draws and synthesises every file of assets/Resources. Run from anywhere inside the repository:
//   dotnet run --project tools/FiveSpirits.AssetGen [-- --no-sound]
var repo = RepoRoot.Find();
var resources = Path.Combine(repo, "assets", "Resources");
var withSound = !args.Contains("--no-sound");

// Start from an empty folder so a renamed picture leaves no stale file behind.
if (Directory.Exists(resources)) Directory.Delete(resources, recursive: true);
Directory.CreateDirectory(resources);

Console.WriteLine("Reading tables");
var rows = TableReader.Read(Path.Combine(repo, "assets", "StreamingAssets", "Json"));
var sink = new AssetSink(resources);

Console.WriteLine("Drawing pictures");
BoardArt.Make(sink);
ElementArt.Make(sink, rows);
CardArt.Make(sink, rows);
SkillArt.Make(sink, rows);
RewardArt.Make(sink, rows);
UnitArt.Make(sink, rows);
BarArt.Make(sink);
BuffIconArt.Make(sink);
EffectArt.Make(sink);
NumberArt.Make(sink);
StageArt.Make(sink);
BackgroundArt.Make(sink);
UiChromeArt.Make(sink);
ScreenChromeArt.Make(sink);
ScreenBattleArt.Make(sink);
using (var stages = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(repo, "assets", "StreamingAssets", "Json", "StageInfo.json"))))
    MenuArt.Make(sink, stages.RootElement.GetArrayLength());

if (withSound)
{
    Console.WriteLine("Synthesising sound");
    SoundEffects.Make(sink);
    MusicTracks.Make(sink);
}

ManifestWriter.Write(Path.Combine(resources, "manifest.json"), sink.Entries);
ContactSheet.Write(Path.Combine(repo, "docs", "contact-sheet.png"), sink.Contacts);
Console.WriteLine("Wrote " + sink.Entries.Count + " resources to " + resources);
