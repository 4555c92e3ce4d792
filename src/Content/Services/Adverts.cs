/*
 * Holds the wording, icon and colour of the city's adverts in one fixed list, which AdSet.Build
 * passes to the AdsManager.
 */
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Ui;
using Lowtide.Game.Services;

namespace Lowtide.Content.Services;

/// <summary>The city's own businesses, as they advertise between missions.</summary>
static class Adverts
{
    /// <summary>
    /// Made once, when the class is first used, and typed read-only because each manager AdSet
    /// builds is given this same list. An entry's three texts are all strings, so the compiler will
    /// not catch two of them swapped: for CAFE LIDO they run name, short line, then the longer
    /// offer.
    /// </summary>
    public static readonly IReadOnlyList<Advert> All =
    [
        new("CAFE LIDO", "Espresso on the sand", "Two coffees for the price of one before ten, every morning by the lido.", Icon.Star, Colour.Hex("#2f8f8a")),
        new("HOTEL MIRAMAR", "Sea views, sea breeze", "Rooms over the bay from $60 a night. Ask for the balcony.", Icon.Info, Colour.Hex("#b2553a")),
        new("OYSTER BAR", "Fresh off the boats", "Half a dozen and a glass of white, served until the last tide.", Icon.Shop, Colour.Hex("#3a6fa8")),
        new("TYRES & SPARES", "Back on the road today", "Tyres fitted while you wait, next to the repair garage on the ring road.", Icon.Repair, Colour.Hex("#c98a2b")),
        new("GELATO", "Thirty flavours of summer", "Pistachio, lemon, salted caramel. Cones from $2 on the promenade.", Icon.Health, Colour.Hex("#d06a8c")),
        new("SAVINGS BANK", "Your cash, safe at last", "Open an account this week and we add $10. Cash machines across town.", Icon.Cash, Colour.Hex("#4e7d4f")),
        new("SURF", "Boards, suits, lessons", "Beginners' mornings on the beach every weekend. Boards for hire by the hour.", Icon.Marker, Colour.Hex("#2a7fb5")),
        new("RADIO LOWTIDE", "The sound of the harbour", "Press N in any car and turn it up. Songs, news and the shipping forecast.", Icon.Music, Colour.Hex("#7a4fa0")),
    ];
}
