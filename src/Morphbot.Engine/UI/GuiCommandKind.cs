/*
 * Tells the host which Gui call recorded a GuiCommand.
 */
using System.Numerics;

namespace Morphbot.Engine;

public enum GuiCommandKind { Label, Box, Button, Texture }
