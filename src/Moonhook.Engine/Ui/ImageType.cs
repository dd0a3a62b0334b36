/*
 * Selects how an Image is drawn; Simple, the zero value, applies when unset.
 */
namespace Moonhook.Engine;

public enum ImageType { Simple, Sliced, FilledHorizontal }
