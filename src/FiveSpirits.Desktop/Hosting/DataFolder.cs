namespace FiveSpirits.Desktop;

/// <summary>The per-user writable folder for the log (XDG data home on Linux).</summary>
internal static class DataFolder
{
    public static string Path =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify), "FiveSpirits");

    public static string LogFile => System.IO.Path.Combine(Path, "FiveSpirits.log");
}
