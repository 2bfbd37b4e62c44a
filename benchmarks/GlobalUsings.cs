global using System.Globalization;
global using SkiaSharp;
global using System.Diagnostics;
