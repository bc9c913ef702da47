using SkiaSharp;
using Tavo.Engine;

namespace Tavo.Rendering;

/// <summary>What is being drawn on. <paramref name="Visible"/> is the part of the game's canvas that the present clip leaves.</summary>
internal readonly record struct Target(SKCanvas Canvas, Letterbox Letterbox, Rect Visible);
