using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>One picture of the gallery: how to bring a running game to show something.</summary>
/// <param name="Name">The picture's file name, such as "page_order", "popup_energy", "msg_travel" or "map_c1_1".</param>
/// <param name="Open">Given a game that rests on the home map, opens the thing with real data.</param>
/// <param name="IsWindow">It closes by a button and by Escape, or by itself, after which the game must be playable.</param>
/// <param name="Exits">The buttons that lead out of a window without a "btn_close", separated by commas.</param>
public sealed record Exhibit(string Name, Action<HeadlessGame> Open, bool IsWindow = true, string Exits = "");
