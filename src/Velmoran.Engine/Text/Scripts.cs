namespace Velmoran.Engine;

/// <summary>What text layout must know about writing systems.</summary>
internal static class Scripts
{
    public static bool IsHangul(int c) => c is (>= 0xAC00 and <= 0xD7AF) or (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F);

    public static bool IsArabicLetterForm(int c) => c is >= 0xFE70 and <= 0xFEFC;

    public static bool IsRightToLeft(int c) => c is (>= 0x0590 and <= 0x06FF) or (>= 0xFB1D and <= 0xFDFF) || IsArabicLetterForm(c);

    /// <summary>Chinese has no spaces: a line may break on either side of any of its characters.</summary>
    public static bool BreaksAnywhere(int c) => c is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    public static bool MayBeginLine(int c) => c > char.MaxValue || !"，。、；：？！）」』”…,.!?:;)".Contains((char)c);
}
