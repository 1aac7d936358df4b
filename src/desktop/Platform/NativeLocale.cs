using System.Runtime.InteropServices;

namespace ChieuBai.Desktop.Platform;

/// <summary>The C library's character set, which X11 uses for window titles and typed text.</summary>
/// <remarks>A process starts in the "C" locale; X11 then cannot carry Vietnamese in the title or in text
/// input, so the character set is taken from the environment, falling back to UTF-8.</remarks>
static partial class NativeLocale
{
    const int LinuxCharacterType = 0;

    public static void UseUtf8Text()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (IsUtf8(SetLocale(LinuxCharacterType, ""))) return;
            SetLocale(LinuxCharacterType, "C.UTF-8");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    static bool IsUtf8(IntPtr name) =>
        Marshal.PtrToStringUTF8(name) is { } n
        && (n.Contains("UTF-8", StringComparison.OrdinalIgnoreCase) || n.Contains("utf8", StringComparison.OrdinalIgnoreCase));

    [LibraryImport("libc", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr SetLocale(int category, string locale);
}
