/*
 * Checks how card collections fill up, open one after another and survive in the store as text.
 * Fresh builds a world, optionally with a stored chain, and hands back the manager that read it;
 * tests then feed cards to Handle, whose second argument says whether the cards come from a match
 * end. Progress is read from the collection list or from the stored string.
 */
using ChieuBai.Game.Lobby.Collection;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Lobby;

public class CollectionTests
{
    static CollectionManager Fresh(out ProgressionWorld world, string? stored = null)
    {
        world = new ProgressionWorld(new DateTime(2026, 12, 29, 10, 0, 0));
        // The chain has to be in the store before Instance is touched, or the manager would start
        // from an empty profile.
        if (stored != null) world.Store.SetString("Collection", stored);
        return CollectionManager.Instance;
    }

    /// <summary>
    /// Builds one record: the id, 13 face flags and the state, joined by hyphens. Record(2, 1, 4)
    /// gives 2-0-0-0-0-1-0-0-0-0-0-0-0-0-1. Faces run from 0 to 12, with the ace at 0.
    /// </summary>
    static string Record(int id, int state, params int[] faces)
    {
        var flags = new int[13];
        foreach (var f in faces) flags[f] = 1;
        return id + "-" + string.Join("-", flags) + "-" + state;
    }

    static string AllFaces(int id, int state) => Record(id, state, Enumerable.Range(0, 13).ToArray());

    [Fact]
    public void A_new_profile_stores_the_four_collections_at_once()
    {
        // Only the first collection starts open, with state 1; the others wait at 0. The chain is
        // written on first load, before any card is handled.
        var c = Fresh(out var w);
        Assert.Equal(string.Join("#", Record(0, 1), Record(1, 0), Record(2, 0), Record(3, 0)), w.Store.GetString("Collection"));
        Assert.Equal((0, 0), (c.g_CurrentMaxCollection, c.g_CurrentChooseCollection));
    }

    [Fact]
    public void Each_collection_takes_only_its_own_kind_of_cards()
    {
        // The gold collection is current: pairs and triples whose first two cards share a face.
        var c = Fresh(out var w, string.Join("#", AllFaces(0, 3), AllFaces(1, 2), Record(2, 1), Record(3, 0)));
        Assert.Equal(2, c.g_CurrentMaxCollection);
        c.Handle([4, 17, 30], true); // three fives
        Assert.Equal([4], Flags(c, 2));
        c.Handle([5, 6, 7], true); // a run: its first two differ
        c.Handle([8, 21, 34, 47], false); // a dealt four of a kind is for the diamond collection
        c.Handle([9, 22], false); // not at a match end
        Assert.Equal([4], Flags(c, 2));
        // A marker in place of the real chain: any write would replace it. Cards 43 and 30 are
        // both face 4, which is already set.
        w.Store.SetString("Collection", "untouched");
        c.Handle([43, 30], true); // the same face again writes nothing
        Assert.Equal("untouched", w.Store.GetString("Collection"));
    }

    /// <summary>
    /// Lists the faces already collected in rising order, so one comparison also shows that no
    /// other flag was set.
    /// </summary>
    static int[] Flags(CollectionManager c, int id) =>
        c.m_ListCollection[id].g_CurValue.Select((f, k) => (f, k)).Where(x => x.f == 1).Select(x => x.k).ToArray();

    [Fact]
    public void Completing_a_collection_opens_the_next_and_leaves_the_viewer_where_it_was()
    {
        var c = Fresh(out _, string.Join("#", AllFaces(0, 2), Record(1, 1, Enumerable.Range(0, 12).ToArray()), Record(2, 0), Record(3, 0)));
        // The viewer is put on a collection other than the current one, so that a move caused by
        // the completion would show.
        c.g_CurrentChooseCollection = 0;
        c.Handle([12], true);
        Assert.Equal(CollectionManager.STATE_RECEIVE_PRIZE, c.m_ListCollection[1].g_Status);
        Assert.Equal(CollectionManager.STATE_NOT_COMPLETE, c.m_ListCollection[2].g_Status);
        Assert.Equal((2, 0), (c.g_CurrentMaxCollection, c.g_CurrentChooseCollection));
    }

    [Fact]
    public void The_diamond_collection_is_the_last()
    {
        // Only face 0 is missing, and the four aces (0, 13, 26 and 39) supply it. No collection
        // follows, so the current one stays at 3, and handling the same cards again changes
        // nothing.
        var c = Fresh(out _, string.Join("#", AllFaces(0, 3), AllFaces(1, 3), AllFaces(2, 3), Record(3, 1, Enumerable.Range(1, 12).ToArray())));
        c.Handle([0, 13, 26, 39], false);
        Assert.Equal((3, CollectionManager.STATE_RECEIVE_PRIZE), (c.g_CurrentMaxCollection, c.m_ListCollection[3].g_Status));
        c.Handle([0, 13, 26, 39], false);
        Assert.Equal(CollectionManager.STATE_RECEIVE_PRIZE, c.m_ListCollection[3].g_Status);
    }

    /// <summary>
    /// The rows are text that is no record, a lone record with state 9, and a chain with two of its
    /// four records. Nothing is salvaged: the whole chain is reset and written back.
    /// </summary>
    [Theory]
    [InlineData("nonsense")]
    [InlineData("0-1-1-1-1-1-1-1-1-1-1-1-1-1-9")]
    [InlineData("0-0-0-0-0-0-0-0-0-0-0-0-0-0-1#1-0-0-0-0-0-0-0-0-0-0-0-0-0-0")]
    public void A_damaged_stored_chain_starts_again(string stored)
    {
        var c = Fresh(out var w, stored);
        Assert.Equal(4, c.m_ListCollection.Count);
        Assert.Equal([1, 0, 0, 0], c.m_ListCollection.Select(x => x.g_Status));
        Assert.StartsWith(Record(0, 1), w.Store.GetString("Collection"));
    }
}
