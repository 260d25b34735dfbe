using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace SunnyFarm.Engine;

/// <summary>A request to the store's review service; on the desktop it is complete at once.</summary>
public sealed class ReviewRequest(bool succeeded)
{
    public bool IsDone { get; } = true;

    public bool Succeeded { get; } = succeeded;
}
