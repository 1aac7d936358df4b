using ChieuBai.Tools.CardGen;

// Composes the card faces and backs from the SVG parts beside this tool and writes them into
// assets/Images/cards. Run from anywhere inside the repository; the output is the same byte for byte.
string root = Repository.FindRoot(Directory.GetCurrentDirectory());
var parts = new PartLibrary(Path.Combine(root, "tools", "cardgen", "parts"));
using var letters = new RankLetters(Path.Combine(AppContext.BaseDirectory, "Fonts", "Inter-Bold.ttf"));
string outDir = Path.Combine(root, "assets", "Images", "cards");
Directory.CreateDirectory(outDir);

var faces = new FaceComposer(parts, letters);
for (int id = 0; id < 52; id++)
    Repository.Write(Path.Combine(outDir, $"card_{id}.svg"), faces.Compose(id));

var backs = new BackComposer(parts);
Repository.Write(Path.Combine(outDir, "card_52.svg"), backs.Compose(BackStyle.Lacquer));
Repository.Write(Path.Combine(outDir, "card_up.svg"), backs.Compose(BackStyle.Jade));
Console.WriteLine($"Wrote 54 cards to {outDir}");
