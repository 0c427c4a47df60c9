namespace Kelvarin.Content.Layouts;

/// <summary>The parts of the main menu that its pages are wired to.</summary>
/// <param name="Pages">The page holder.</param>
/// <param name="Overlay">Above the header and the footer and below the boxes: for a page's own modal panels.</param>
public sealed record MenuParts(Widget Pages, Widget Overlay, MenuHeader Header, MenuFooter Footer, CharacterMenuViewer Showroom);
