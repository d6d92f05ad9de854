/*
 * Selects how GuiLayoutSolver sizes an entry and whether it recurses.
 */
namespace Talvane.Engine.Gui;

internal enum GuiEntryKind { Control, Space, Flexible, Group, Scroll }
