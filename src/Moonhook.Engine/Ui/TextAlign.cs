/*
 * Aligns Label text; the zero value is Left, but Label starts with Center.
 */
namespace Moonhook.Engine;

public enum TextAlign { Left, Center, Right }
