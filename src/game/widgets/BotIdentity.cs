using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Widgets;

/// <summary>Who a bot is, at every table and machine: its portrait, a name that suits it and its starting gold.</summary>
public static class BotIdentity
{
    public const int GENDER_FEMALE = 0;
    public const int GENDER_MALE = 1;

    /// <summary>Names by avatar id: women for 0 to 5, men for 6 to 11. A name written twice is drawn twice as often.</summary>
    static readonly string[][] Names =
    [
        ["Lan", "Hoa", "Mai", "Cúc", "Thảo", "Ngọc", "Hằng", "Linh", "Trang", "Bé Na", "Thu", "Hà", "Mai", "Yến"],
        ["Hương", "Nga", "Loan", "Phương", "Vy", "Ánh", "Bông", "Diệp", "Xuân", "Thủy", "Hạnh", "Lan"],
        ["Tuyết", "Quyên", "Nhung", "My", "Bích", "Trâm", "Oanh", "Nhi"],
        ["Bà Tư", "Cô Ba", "Dì Năm", "Chị Hai", "Thắm", "Huệ", "Sen", "Lài"],
        ["Kiều", "Thơ", "Mận", "Đào", "Ly", "Châu", "Tiên", "Hiền", "Uyên", "Trinh", "Mơ", "Hồng", "Thơ"],
        ["Gấm", "Lụa", "Nhàn", "Duyên", "Thanh", "Vân", "Hoài", "Cẩm"],
        ["Ông Sáu", "Bác Ba", "Chú Tư", "Ông Bảy"],
        ["Tèo", "Tý", "Bin", "Cu Tí"],
        ["Hùng", "Dũng", "Cường", "Mạnh"],
        ["Nam", "Long", "Quân", "Phúc", "Khang", "Bảo", "Tài", "Lộc"],
        ["Minh", "Tuấn", "Hải", "Sơn", "Đức", "Thắng", "Hoàng", "Vinh"],
        ["Trung", "Hiếu", "Nghĩa", "Tâm", "Toàn", "Hưng", "Đạt", "Kiên"],
    ];

    /// <summary>The name the human's own seat shows at every table.</summary>
    public const string HUMAN_NAME = "Bạn";

    /// <summary>The human's seat at a casino table, from the profile: its gold, tickets, portrait, name and gender.</summary>
    public static (long Gold, int Tickets, int AvatarId, string Name, int Gender) Human()
    {
        var role = Shell.PlayerRole.Instance;
        return (role.m_lGold, role.m_Ticket, role.g_AvatarID, HUMAN_NAME, GENDER_MALE);
    }

    public static int GetGenderFromAvatar(int avaId) => avaId is >= 0 and <= 5 ? GENDER_FEMALE : GENDER_MALE;

    public static string RandomName(int avaId, IRandom random) =>
        avaId is < 0 or > 11 ? "Huy" : Names[avaId][random.Range(0, Names[avaId].Length)];

    /// <summary>A new bot's portrait from <paramref name="min"/> up to, not including, <paramref name="max"/>, with the
    /// gender and a name that suit it.</summary>
    public static (int AvatarId, int Gender, string Name) Draw(int min, int max, IRandom random)
    {
        int avatar = random.Range(min, max);
        return (avatar, GetGenderFromAvatar(avatar), RandomName(avatar, random));
    }

    /// <summary>The avatar range of a bot seat: at four seats the sides are women and the far seat a man.</summary>
    public static (int Min, int Max) AvatarRange(bool fourSeats, int seat) =>
        !fourSeats ? (0, 11) : seat switch { 1 => (0, 2), 2 => (6, 11), _ => (3, 5) };

    /// <summary>A new bot's gold: <paramref name="minTimes"/> to <paramref name="minTimes"/> + 39 times the bet.</summary>
    public static long RandomGoldBot(int bet, int minTimes, IRandom random) => RandomGoldBot(bet, minTimes, 40, random);

    /// <summary>A bot's gold: <paramref name="minTimes"/> up to <paramref name="minTimes"/> + <paramref name="spread"/> - 1
    /// times the bet, each multiple as likely.</summary>
    public static long RandomGoldBot(int bet, int minTimes, int spread, IRandom random) =>
        (long)bet * (minTimes + random.Range(0, spread));
}
