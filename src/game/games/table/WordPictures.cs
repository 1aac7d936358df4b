namespace ChieuBai.Game.Games.Table;

/// <summary>The card tables' lettered words: every word shown over a seat at the end of a match, or over an instant
/// win's cards, is a picture of its own; the result board writes the same words as text.</summary>
public static class WordPictures
{
    static readonly Dictionary<string, string> Pictures = new()
    {
        ["THẮNG"] = "txt_thang",
        ["THUA"] = "txt_thua",
        ["THUA CÓNG"] = "txt_thuacong",
        ["THẮNG SÂM"] = "txt_thangsam",
        ["THUA SÂM"] = "txt_thuasam",
        ["ĐỀN LÀNG"] = "txt_denlang",
        ["SẢNH RỒNG"] = "txt_sanhrong",
        ["NĂM ĐÔI THÔNG"] = "txt_namdoithong",
        ["SÁU ĐÔI"] = "txt_saudoi",
        ["TỨ QUÝ HEO"] = "txt_tuquy",
        ["BA XÁM"] = "txt_basam",
        ["CÙNG MÀU"] = "txt_cungmau",
    };

    public static IEnumerable<string> All => Pictures.Values;

    /// <summary>The picture of a word; an empty word (a seat without change) shows none.</summary>
    public static string Of(string word) => Pictures.GetValueOrDefault(word, "");
}
