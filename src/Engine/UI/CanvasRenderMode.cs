/*
 * Decides which pass draws a Canvas and which units it uses.
 */
namespace Engine;

public enum CanvasRenderMode { ScreenSpaceOverlay, WorldSpace }
