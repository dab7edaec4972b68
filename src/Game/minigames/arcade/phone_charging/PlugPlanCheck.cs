namespace Orvalen.Phone;

/// <summary>
/// Checks a phone table on paper: names, outlets, the long-plug rule, and its plug plan played
/// move by move with the game's power rules (a phone charges when its plug sits in a socket with
/// power; a strip has power while its own plug sits in one). The plan must end with
/// <see cref="LevelController.PhonesToWin"/> phones charged.
/// </summary>
public static class PlugPlanCheck
{
    public static string? FirstProblem(PhoneLayout layout)
    {
        if (layout.Seconds <= 0f) return "the countdown must be longer than 0 s";
        var names = new HashSet<string>();
        foreach (var s in layout.Sockets)
        {
            if (!names.Add(s.Name)) return $"the name {s.Name} is used twice";
            if (s.Outlets < 1) return $"{s.Name} has no outlet";
        }
        foreach (var p in layout.Phones)
        {
            if (!names.Add(p.Name)) return $"the name {p.Name} is used twice";
        }
        if (!layout.Sockets.Exists(s => s.IsWall)) return "no wall socket gives power";
        if (layout.Phones.Count < LevelController.PhonesToWin) return $"fewer than {LevelController.PhonesToWin} phones";
        if (layout.Phones.Exists(p => p.Plug == TypeCharger.LONG) && layout.Sockets.Find(s => s.Outlets < 2) is { } narrow)
            return $"{narrow.Name} takes a long plug in outlet 0 but has no outlet 1";
        return PlayPlan(layout);
    }

    private static string? PlayPlan(PhoneLayout layout) => PlayPlan(layout, out _);

    private static string? PlayPlan(PhoneLayout layout, out int charged)
    {
        charged = 0;
        // Which plug holds each outlet, and which socket each plug sits in.
        var held = new Dictionary<(string Socket, int Outlet), string>();
        var pluggedInto = new Dictionary<string, string>();
        foreach (var step in layout.Plan)
        {
            var phone = layout.Phones.Find(p => p.Name == step.Plug);
            var strip = layout.Sockets.Find(s => s.Name == step.Plug && !s.IsWall);
            if (phone == null && strip == null) return $"the plan moves {step.Plug}, which has no plug";
            if (layout.SocketNamed(step.Socket) is not { } socket) return $"the plan names no socket {step.Socket}";
            if (step.Outlet < 0 || step.Outlet >= socket.Outlets) return $"{step.Socket} has no outlet {step.Outlet}";
            if (step.Socket == step.Plug) return $"{step.Plug} cannot feed itself";
            if (pluggedInto.ContainsKey(step.Plug)) return $"the plan moves {step.Plug} twice";
            if (held.ContainsKey((step.Socket, step.Outlet))) return $"{step.Socket} outlet {step.Outlet} is taken";
            if (phone?.Plug == TypeCharger.LONG && step.Outlet == 0)
            {
                if (held.ContainsKey((step.Socket, 1))) return $"{step.Plug} is long and {step.Socket} outlet 1 is taken";
                held[(step.Socket, 1)] = step.Plug;
            }
            held[(step.Socket, step.Outlet)] = step.Plug;
            pluggedInto[step.Plug] = step.Socket;
        }
        foreach (var p in layout.Phones)
        {
            if (pluggedInto.TryGetValue(p.Name, out var socket) && HasPower(layout, socket, pluggedInto, 0)) charged++;
        }
        return charged >= LevelController.PhonesToWin ? null : $"the plan charges {charged} phones, not {LevelController.PhonesToWin}";
    }

    private static bool HasPower(PhoneLayout layout, string socket, Dictionary<string, string> pluggedInto, int depth)
    {
        if (layout.SocketNamed(socket) is not { } s) return false;
        if (s.IsWall) return true;
        // A ring of strips feeding each other has no power; the depth ends the walk round it.
        return depth <= layout.Sockets.Count && pluggedInto.TryGetValue(socket, out var feeder) && HasPower(layout, feeder, pluggedInto, depth + 1);
    }
}
