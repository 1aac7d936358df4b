/*
 * Fills three lists with invented player names from fixed tables, all in the constructor. The
 * first two lists are parallel and take their entries from the women's and men's tables in turn,
 * with the face computed from the table position. The third combines two smaller tables into full
 * names. Nothing is random, so each instance holds the same names in the same order.
 */
namespace ChieuBai.Game.Lobby.Top;

/// <summary>The names of the simulated players: 100 for the top board, each with a face of the right gender,
/// and 580 for the weekly event.</summary>
public sealed class TopPlayerName
{
    public readonly List<string> g_Name = new();
    /// <summary>
    /// Index i here is the face of the name at index i in g_Name, so the two lists must grow and be
    /// reordered together.
    /// </summary>
    public readonly List<byte> g_Avatar = new();
    public readonly List<string> g_EventName = new();

    // Women's faces are avatars 0 to 5, men's 6 to 11.
    static readonly string[] Women =
    [
        "Ngọc Trinh", "Thu Hà", "Bảo Anh", "Mai Phương", "Thảo Vy", "Hồng Nhung", "Lan Chi", "Diệu Linh", "Khánh Ly",
        "Minh Thư", "Phương Thảo", "Thanh Hằng", "Yến Nhi", "Quỳnh Anh", "Hoài Thương", "Kim Ngân", "Tú Uyên",
        "Bích Ngọc", "Cẩm Tú", "Hải Yến", "Như Quỳnh", "Thùy Dung", "Vân Anh", "Ánh Tuyết", "Mỹ Duyên",
        "Cô Ba Sài Gòn", "Bé Na", "Chị Hai Cần Thơ", "Hoa Sen Hồng", "Mèo Con", "Gái Miền Tây", "Út Mập",
        "Nắng Hạ", "Thỏ Ngọc", "Trà Sữa", "Sương Mai", "Hương Giang", "Bông Bí", "Dì Tư Bến Tre", "Cỏ May",
        "Ngân Hà", "Linh Đan", "Thúy Kiều", "Trang Đài", "Hạ Vy", "Mơ Hồng", "Kẹo Ngọt", "Xuân Mai",
        "Chị Bảy Chợ Lớn", "Bé Bự",
    ];

    /// <summary>
    /// Needs at least 50 entries, as does the women's table: the constructor reads indexes 0 to 49
    /// of both and would throw on a shorter one.
    /// </summary>
    static readonly string[] Men =
    [
        "Tuấn Kiệt", "Minh Quân", "Hoàng Long", "Đức Anh", "Quốc Bảo", "Thành Công", "Văn Tài", "Gia Huy",
        "Hữu Phước", "Trung Kiên", "Bảo Nam", "Đăng Khoa", "Phúc Lâm", "Anh Khoa", "Tiến Thành", "Hải Đăng",
        "Công Minh", "Nhật Minh", "Thanh Tùng", "Việt Hoàng", "Khánh Duy", "Xuân Phúc", "Tấn Phát", "Quang Huy",
        "Vua Tiến Lên", "Thần Bài Hà Nội", "Anh Ba Khía", "Chú Tư Xe Ôm", "Đại Gia Phố Núi", "Sói Già",
        "Trùm Sâm Lốc", "Tay Chơi Quận 1", "Lão Ngoan Đồng", "Bố Già", "Hổ Xám", "Cậu Vàng", "Đen Đủ Đỏ Đi",
        "Ông Sáu Bình Dương", "Tèo Em", "Bác Năm Hải Phòng", "Rồng Lửa", "Chí Phèo", "Heo Con", "Tí Nị",
        "Thánh Chặt Heo", "Cao Thủ Tá Lả", "Lúa Mới", "Gấu Bắc Cực", "Anh Hai Vũng Tàu", "Trâu Vàng",
    ];

    static readonly string[] Families =
    [
        "Nguyễn", "Trần", "Lê", "Phạm", "Hoàng", "Huỳnh", "Phan", "Vũ", "Võ", "Đặng",
        "Bùi", "Đỗ", "Hồ", "Ngô", "Dương", "Lý", "Trương", "Đinh", "Lâm", "Mai",
    ];

    /// <summary>
    /// Its length, 29, shares no factor with the step of 3 used below; a length divisible by 3
    /// would repeat given names sooner within a round of families.
    /// </summary>
    static readonly string[] Given =
    [
        "Minh Anh", "Thu Trang", "Quốc Huy", "Ngọc Lan", "Văn Hùng", "Thị Mai", "Đức Thắng", "Hải Yến", "Gia Bảo",
        "Thanh Tâm", "Hoàng Nam", "Kim Oanh", "Tuấn Anh", "Mỹ Linh", "Phú Quý", "Bích Phương", "Trọng Nghĩa",
        "Thùy Linh", "Công Danh", "Hồng Nhung", "Xuân Lộc", "Ngọc Hân", "Khắc Hiếu", "Diễm My", "Tiến Đạt",
        "Bảo Ngọc", "Văn Long", "Thảo Nguyên", "Duy Tân",
    ];

    public TopPlayerName()
    {
        // Women and men alternate, each name with one of the faces of its gender.
        for (int i = 0; i < 100; i++)
        {
            bool woman = i % 2 == 0;
            // Both genders share k, so i = 14 and i = 15 both give k = 7: "Diệu Linh" with face 1,
            // then "Gia Huy" with face 7.
            int k = i / 2;
            g_Name.Add(woman ? Women[k] : Men[k]);
            g_Avatar.Add((byte)(woman ? k % 6 : 6 + k % 6));
        }
        // Every family name with every given name: 20 × 29 = 580 full names, none twice, neighbours unalike.
        for (int i = 0; i < Families.Length * Given.Length; i++)
        {
            int f = i % Families.Length;
            // The quotient moves on one given name per round of 20 families, and 3 * f shifts each
            // family's start. So i = 0 gives "Nguyễn Minh Anh", i = 1 "Trần Ngọc Lan" and i = 20
            // "Nguyễn Thu Trang".
            g_EventName.Add(Families[f] + " " + Given[(i / Families.Length + 3 * f) % Given.Length]);
        }
    }
}
