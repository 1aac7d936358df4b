/*
 * Keeps the progress of four card collections that open one after another, and stores it as text
 * in the preferences. The constructor restores the stored chain or starts a new one. Handle takes
 * the cards a table reports, marks their faces in the open collection, and on the thirteenth face
 * makes its prize claimable and opens the next. g_CurrentMaxCollection points at the newest open
 * collection and g_CurrentChooseCollection at the one on show; loading derives both from the
 * statuses. Code that changes a status from outside must call Save itself.
 */
using System.Globalization;
using System.Text;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Lobby.Collection;

/// <summary>One card collection: a flag per card face and its state.</summary>
public sealed class CollectionItem
{
    public int g_Id;
    public string g_Title = "";
    public string g_Content = "";
    public int g_Status;
    /// <summary>
    /// Thirteen flags of 0 or 1, indexed by GetOrder, so their sum is the number of different faces
    /// collected.
    /// </summary>
    public List<int> g_CurValue = new();
    public int g_MoneyPrize;
}

/// <summary>The chain of four card collections that the Tiến lên and Sâm tables fill, one at a time.</summary>
public sealed class CollectionManager : Singleton<CollectionManager>
{
    public const int MAX_COLLECTION = 4;
    public const int STATE_LOCK = 0, STATE_NOT_COMPLETE = 1, STATE_RECEIVE_PRIZE = 2, STATE_DONE = 3;
    public const string KEY = "Collection";
    const int Faces = 13;

    public readonly List<CollectionItem> m_ListCollection = new();
    public int g_CurrentMaxCollection;
    public int g_CurrentChooseCollection;

    public readonly string[] g_Title = ["BỘ SƯU TẬP ĐỒNG", "BỘ SƯU TẬP BẠC", "BỘ SƯU TẬP VÀNG", "BỘ SƯU TẬP KIM CƯƠNG"];

    public readonly string[] g_Content =
    [
        "Thắng bằng các lá bài với chất bất kỳ game TLMN và Sâm lốc",
        "Thắng bằng các lá bài đơn với chất bất kỳ game TLMN và Sâm lốc",
        "Thắng bằng các đôi hoặc bộ ba với chất bất kỳ game TLMN và Sâm lốc",
        "Nhận được các lá bài nằm trong Tứ Quý game TLMN và Sâm lốc",
    ];

    public readonly int[] g_MoneyPrize = [500000, 5000000, 50000000, 500000000];

    readonly StringBuilder m_StringBuilder = new();

    public CollectionManager()
    {
        var prefs = Run.Current.Services.Prefs;
        // TryLoad adds records while it reads, so a failure can leave part of a chain in the list;
        // the branch clears it before building the new one.
        if (!prefs.HasKey(KEY) || !TryLoad(prefs.GetString(KEY, "")))
        {
            // A first run, or a stored text that does not describe the four collections: start the chain afresh.
            m_ListCollection.Clear();
            for (int id = 0; id < MAX_COLLECTION; id++)
                m_ListCollection.Add(Make(id, new List<int>(new int[Faces]), id == 0 ? STATE_NOT_COMPLETE : STATE_LOCK));
            g_CurrentMaxCollection = 0;
            g_CurrentChooseCollection = 0;
            Save();
            return;
        }

        // The newest open collection sits just before the first locked one: statuses 3, 2, 1, 0
        // stop at i = 3 and give 2. With no locked entry the last index, 3, stands.
        g_CurrentMaxCollection = 3;
        for (int i = 0; i < m_ListCollection.Count; i++)
        {
            if (m_ListCollection[i].g_Status != STATE_LOCK) continue;
            g_CurrentMaxCollection = i - 1 == -1 ? 3 : i - 1;
            break;
        }
        g_CurrentChooseCollection = g_CurrentMaxCollection;
    }

    CollectionItem Make(int id, List<int> flags, int state) => new()
    {
        g_Id = id,
        g_Title = g_Title[id],
        g_Content = g_Content[id],
        g_Status = state,
        g_CurValue = flags,
        g_MoneyPrize = g_MoneyPrize[id],
    };

    /// <summary>Reads the stored records; false unless they are the four collections in order with sane values.</summary>
    bool TryLoad(string text)
    {
        foreach (var record in text.Split('#'))
        {
            var parts = record.Split('-');
            // A record is an id, thirteen flags and a status, fifteen parts. Text of another
            // length is skipped here; the count check at the end refuses the whole if a collection
            // is then missing.
            if (parts.Length != Faces + 2) continue;
            var numbers = new int[parts.Length];
            bool ok = true;
            for (int k = 0; k < parts.Length && ok; k++)
                ok = int.TryParse(parts[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[k]);
            if (!ok) return false;
            int id = numbers[0], state = numbers[^1];
            var flags = numbers[1..^1].ToList();
            // The id is checked before Make uses it as an array index.
            if (id is < 0 or >= MAX_COLLECTION || state is < STATE_LOCK or > STATE_DONE || flags.Any(f => f is not (0 or 1)))
                return false;
            m_ListCollection.Add(Make(id, flags, state));
        }
        // Other code treats list position and id as the same number, so duplicates and a changed
        // order are refused.
        for (int i = 0; i < m_ListCollection.Count; i++)
            if (m_ListCollection[i].g_Id != i) return false;
        return m_ListCollection.Count == MAX_COLLECTION;
    }

    public int GetSum(List<int> l) => l.Sum();

    /// <summary>
    /// Cards thirteen apart share a flag: 0, 13, 26 and 39 give index 0.
    /// </summary>
    public int GetOrder(byte cardId) => cardId % 13;

    /// <summary>Cards reported by a table: the winning last play at a match end, or a dealt four of a kind.</summary>
    public void Handle(List<byte> cards, bool bFinishMatch)
    {
        int m = g_CurrentMaxCollection;
        if (m is < 0 or > 3 || m >= m_ListCollection.Count) return;
        var item = m_ListCollection[m];
        // After the last collection is complete g_CurrentMaxCollection stays at 3, and this test
        // stops further marking.
        if (item.g_Status != STATE_NOT_COMPLETE) return;
        int before = GetSum(item.g_CurValue);
        // Compares the first two cards; for three or four the caller must pass cards of one face.
        bool SameFace() => cards.Count >= 2 && GetOrder(cards[0]) == GetOrder(cards[1]);
        switch (item.g_Id)
        {
            case 0 when bFinishMatch:
                foreach (var c in cards) Mark(item, c);
                break;
            case 1 when bFinishMatch && cards.Count == 1:
                Mark(item, cards[0]);
                break;
            case 2 when bFinishMatch && cards.Count is 2 or 3 && SameFace():
                Mark(item, cards[0]);
                break;
            case 3 when !bFinishMatch && cards.Count == 4 && SameFace():
                Mark(item, cards[0]);
                break;
        }
        int after = GetSum(item.g_CurValue);
        // Faces marked earlier leave the sum unchanged, so a repeat ends here without a write.
        if (after <= before) return;
        if (after == Faces)
        {
            item.g_Status = STATE_RECEIVE_PRIZE;
            // The next collection opens as soon as this one is full, before its prize is claimed.
            if (m < 3)
            {
                g_CurrentMaxCollection = m + 1;
                m_ListCollection[m + 1].g_Status = STATE_NOT_COMPLETE;
            }
        }
        Save();
    }

    /// <summary>
    /// Without the bound, 255 would mark face 8, since 255 % 13 = 8.
    /// </summary>
    void Mark(CollectionItem item, byte card)
    {
        // 255 and other ids above the deck stand for no card.
        if (card < 52) item.g_CurValue[GetOrder(card)] = 1;
    }

    /// <summary>
    /// Writes the form TryLoad reads: records joined by '#', their fields by '-'.
    /// </summary>
    public void Save()
    {
        m_StringBuilder.Clear();
        for (int i = 0; i < m_ListCollection.Count; i++)
        {
            var c = m_ListCollection[i];
            if (i > 0) m_StringBuilder.Append('#');
            m_StringBuilder.Append(c.g_Id).Append('-');
            foreach (var f in c.g_CurValue) m_StringBuilder.Append(f).Append('-');
            m_StringBuilder.Append(c.g_Status);
        }
        Run.Current.Services.Prefs.SetString(KEY, m_StringBuilder.ToString());
    }
}
