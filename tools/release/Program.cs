// What a published build carries beside the program: its icon in each system's formats, and the notices of the
// third-party code and font that it ships.
//
//     release icons SVG DIR                          app.png and PNGs by size, app.ico, app.icns
//     release notices DEPS_JSON PACKAGES FONTS OUT   the notices of every package in the build's deps.json
using ChieuBai.Tools.Release;

return args switch
{
    ["icons", var svg, var dir] => Icons.Write(svg, dir),
    ["notices", var deps, var packages, var fonts, var output] => Notices.Write(deps, packages, fonts, output),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: release icons SVG DIR | release notices DEPS_JSON PACKAGES FONTS OUT");
    return 2;
}
