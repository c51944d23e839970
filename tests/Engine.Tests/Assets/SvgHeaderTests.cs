/*
 * Pins down how SvgHeader takes a picture's size from the root element alone, given as text or as
 * a file.
 */
namespace Engine.Tests.Assets;

public sealed class SvgHeaderTests
{
    /// <summary>
    /// Fractions round to whole pixels: 12.6 gives 13 and 7.4 gives 7. A missing width or height
    /// comes from the viewBox, as the 40 does in the last case.
    /// </summary>
    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="200" height="100" viewBox="0 0 200 100"><rect/></svg>""", 200, 100)]
    [InlineData("""<?xml version="1.0"?>\n<svg width = "12.6px"\n height="7.4px"></svg>""", 13, 7)]
    [InlineData("""<svg viewBox="0,0,64,32"/>""", 64, 32)]
    // A stroke width on the root is not its width.
    [InlineData("""<svg stroke-width="3" viewBox="0 0 40 20" height="20"></svg>""", 40, 20)]
    public void The_size_is_read_from_the_root_element(string text, int width, int height) =>
        Assert.Equal((width, height), SvgHeader.ReadSize(text));

    /// <summary>
    /// In turn: another root element, a zero width, a name that merely begins with svg, and a tag
    /// that is never closed.
    /// </summary>
    [Theory]
    [InlineData("<rect width=\"3\" height=\"4\"/>")]
    [InlineData("<svg width=\"0\" height=\"4\"></svg>")]
    [InlineData("<svgz width=\"3\" height=\"4\"></svgz>")]
    [InlineData("<svg width=\"3\" height=\"4\"")]
    public void A_file_without_a_usable_root_element_is_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => SvgHeader.ReadSize(text));

    /// <summary>
    /// The first file puts 5000 characters before the tag, so the reader has to go on past them;
    /// the second puts them after it.
    /// </summary>
    [Fact]
    public void A_root_element_beyond_the_first_bytes_of_a_file_is_still_found()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "<!--" + new string('x', 5000) + "-->\n<svg width=\"30\" height=\"20\"></svg>");
            Assert.Equal((30, 20), SvgHeader.ReadFile(file));
            File.WriteAllText(file, "<svg width=\"30\" height=\"20\">" + new string(' ', 5000) + "</svg>");
            Assert.Equal((30, 20), SvgHeader.ReadFile(file));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
