namespace FiveSpirits.Desktop;

/// <summary>
/// On Linux, tells beforehand when there is plainly nothing to play on (no sound card, no sound
/// server), so the sound library is not started just to fail noisily.
/// </summary>
internal static class SoundDevice
{
    public static bool Absent(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return false;
        // Someone chose the sound library's outputs by hand: let it decide.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSOFT_DRIVERS"))) return false;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any()) return false;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return false;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) &&
            (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return false;
        reason = "no sound card in /dev/snd and no sound server";
        return true;
    }
}
