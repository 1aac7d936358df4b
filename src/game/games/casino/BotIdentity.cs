using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Casino;

/// <summary>A bot's name and gender from its avatar: portraits 0 to 5 are women, 6 to 11 men.</summary>
public static class BotIdentity
{
    public const int GENDER_FEMALE = 0;
    public const int GENDER_MALE = 1;

    // One list per portrait; a name written twice comes up twice as often.
    static readonly string[][] Names =
    [
        ["Lan", "Hoa", "Mai", "Thu", "Hằng", "Ngọc", "Linh", "Trang", "Lan", "Yến", "Thảo", "Vy", "Nhung", "Hương"],
        ["Cúc", "Huệ", "Loan", "Phượng", "Hạnh", "Xuân", "Diệp", "Hồng", "Cúc", "Nga", "Quyên", "Tuyết"],
        ["Bà Tư", "Bà Sáu", "Cô Ba", "Bà Năm", "Cô Út", "Bà Hai", "Dì Bảy", "Bà Tư"],
        ["Kim Anh", "Thanh Tâm", "Bích Ngọc", "Minh Thư", "Diễm My", "Thu Hà", "Ngọc Ánh", "Hải Yến"],
        ["Oanh", "Thủy", "Vân", "Trinh", "Nhi", "Ánh", "Quỳnh", "Châu", "Oanh", "My", "Hiền", "Thắm", "Uyên"],
        ["Mỹ Lệ", "Kiều", "Hoàng Yến", "Thúy Vân", "Kiều", "Ngân", "Phương", "Thơm"],
        ["Ông Ba", "Ông Tư", "Chú Sáu", "Ông Năm"],
        ["Tuấn", "Hùng", "Dũng", "Tuấn"],
        ["Bác Khải", "Chú Lộc", "Bác Tài", "Chú Phúc"],
        ["Minh", "Nam", "Long", "Quân", "Bảo", "Khoa", "Phát", "Minh"],
        ["Thịnh", "Hải", "Sơn", "Đức", "Trung", "Việt", "Hiếu", "Lộc"],
        ["Anh Hai", "Tí", "Tèo", "Anh Ba", "Bình", "Phong", "Tùng", "Tí"],
    ];

    /// <summary>A name drawn from the avatar's list; an avatar outside the portraits is called "Huy".</summary>
    public static string RandomName(int avaId)
    {
        if (avaId < 0 || avaId >= Names.Length) return "Huy";
        var list = Names[avaId];
        return list[Run.Current.Services.Random.Range(0, list.Length)];
    }

    public static int GetGenderFromAvatar(int avaId) => avaId is >= 0 and <= 5 ? GENDER_FEMALE : GENDER_MALE;
}
