using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Brindlewick.Engine;

/// <summary>Which hooks a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Awake = 1,
    OnEnable = 2,
    OnDisable = 4,
    Start = 8,
    Update = 16,
    LateUpdate = 32,
    Pause = 64,
    Quit = 128,
    Destroy = 256,
    Mouse = 512,
    Trigger = 1024,
}
