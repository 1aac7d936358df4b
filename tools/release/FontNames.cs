/*
 * Finds the name table through the font's table directory and returns its Windows US English
 * strings by name ID, or an empty dictionary when there is no such table.
 */
using System.Buffers.Binary;
using System.Text;

namespace ChieuBai.Tools.Release;

/// <summary>Reads the naming table of a TrueType font: copyright, full name, version, licence and its address.</summary>
static class FontNames
{
    public static Dictionary<int, string> Read(string file)
    {
        var data = File.ReadAllBytes(file);
        ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
        int tables = U16(4);
        int name = -1;
        for (int i = 0; i < tables; i++)
        {
            // A 12-byte header comes first, then records of 16 bytes with the tag at 0 and the
            // table's offset at 8; the numbers are big-endian.
            int record = 12 + 16 * i;
            if (Encoding.ASCII.GetString(data, record, 4) == "name")
                name = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
        }
        var names = new Dictionary<int, string>();
        if (name < 0) return names;
        int count = U16(name + 2), strings = name + U16(name + 4);
        for (int i = 0; i < count; i++)
        {
            // Records of 12 bytes follow the table's 6-byte header; their string offsets count
            // from strings.
            int r = name + 6 + 12 * i;
            int platform = U16(r), encoding = U16(r + 2), language = U16(r + 4), id = U16(r + 6);
            int length = U16(r + 8), offset = U16(r + 10);
            // Windows, Unicode, US English: the record every font has.
            if (platform == 3 && encoding == 1 && language == 0x409)
                names[id] = Encoding.BigEndianUnicode.GetString(data, strings + offset, length);
        }
        return names;
    }
}
