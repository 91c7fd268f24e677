/*
 * Drives CarController bikes over a test ground and holds their behaviour to ranges: speed, gears,
 * braking, grip, turning, rolling, jumping, nitro, suspension, righting and respawning. A test
 * normally builds a DrivingGround, places a bike, lets it settle for a second, then sets the input
 * fields and runs the simulation. RunUntil waits for a condition within a time limit, and Watch
 * samples values while time passes. Speeds are in km/h and distances in metres. TurningRadius adds
 * a small least-squares circle fit to measure how tightly a bike turns.
 */
using System.Numerics;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Vehicles.Tests.Cars;

public class CarControllerTests
{
    [Theory]
    [InlineData(BehaviourPresets.Fun, 60f)]
    [InlineData(BehaviourPresets.Fun, 35f)]
    [InlineData(BehaviourPresets.Racing, 60f)]
    [InlineData(BehaviourPresets.Simulation, 60f)]
    public void Full_gas_reaches_the_maximum_speed_and_never_passes_it(int preset, float maxSpeed)
    {
        using var ground = new DrivingGround(preset);
        CarController car = ground.Bike(Vector3.Zero);
        car.maxSpeed = maxSpeed;
        ground.Run(1f);
        car.gasInput = 1f;
        float fastest = 0f;
        // Tracks the peak over the whole run, because a brief overshoot past the cap would be
        // missed by a single reading at the end.
        ground.Watch(15f, () => fastest = MathF.Max(fastest, car.speed));

        Assert.InRange(fastest, maxSpeed - 2f, maxSpeed + 0.5f);
        // Being near the cap at the end as well shows that the limiter holds the speed instead of
        // letting it sag.
        Assert.InRange(car.speed, maxSpeed - 2f, maxSpeed + 0.5f);
        // Flat out against the limiter the engine sounds high, inside its range.
        Assert.InRange(car.engineRPM, car.maxEngineRPM * 0.6f, car.maxEngineRPM + 1f);
        // The lower bound is the middle of the pitch range, so the pitch has to be in its upper
        // half.
        Assert.InRange(car.enginePitch, car.minEngineSoundPitch + 0.5f * (car.maxEngineSoundPitch - car.minEngineSoundPitch), car.maxEngineSoundPitch);
    }

    [Fact]
    public void The_engine_idles_at_its_lowest_pitch_and_revs_through_the_gears()
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero);
        car.minEngineSoundPitch = 0.35f;
        // The cap is raised so that the bike has room to work through at least four gears.
        car.maxSpeed = 150f;
        ground.Run(2f);
        Assert.InRange(car.enginePitch, 0.35f, 0.4f);
        Assert.Equal(1, car.currentGear);

        car.gasInput = 1f;
        var gears = new HashSet<int>();
        // Opposite extremes as starting values, so the first sample replaces both.
        float low = float.MaxValue, high = 0f;
        ground.Watch(12f, () =>
        {
            gears.Add(car.currentGear);
            low = MathF.Min(low, car.enginePitch);
            high = MathF.Max(high, car.enginePitch);
        });
        Assert.True(gears.Count >= 4, $"only gears {string.Join(",", gears)}");
        // The pitch drops at gear changes, but must never fall below the idle pitch set above.
        Assert.InRange(low, 0.35f, car.maxEngineSoundPitch);
        Assert.InRange(high, 1.2f, car.maxEngineSoundPitch);
    }

    [Fact]
    public void Gas_gets_a_bike_going_briskly_and_a_high_cap_does_not_hold_it_back()
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero);
        // Far beyond what the bike reaches, so what is measured is the engine's pull and not the
        // limiter.
        car.maxSpeed = 400f;
        car.engineTorque = 2500f;
        ground.Run(1f);
        car.gasInput = 1f;
        ground.Run(4f);
        float atFour = car.speed;
        ground.Run(10f);

        // About 0-80 in four seconds, and well past a hundred later on with nothing capping it.
        Assert.InRange(atFour, 65f, 110f);
        Assert.True(car.speed > 130f, $"speed {car.speed}");
        Assert.True(car.speed < 400f, $"speed {car.speed}");
    }

    /// <summary>
    /// From 59 km/h, about 16.4 m/s, stopping in 12 to 19 m means an average deceleration of
    /// roughly 11 to 7 m/s². The stronger brake has to manage it in 8 to 12.5 m.
    /// </summary>
    [Theory]
    [InlineData(3500f, 12f, 19f)]
    [InlineData(10000f, 8f, 12.5f)]
    public void Full_brake_stops_from_sixty_in_a_plausible_distance(float brakeTorque, float shortest, float longest)
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero);
        car.maxSpeed = 60f;
        car.brakeTorque = brakeTorque;
        ground.Run(1f);
        car.gasInput = 1f;
        Assert.True(ground.RunUntil(() => car.speed > 59f, 10f), $"reached only {car.speed:F1} km/h");
        // The start is marked just as the bike reaches speed and before the pedals change, so the
        // distance covers the whole stop.
        Vector2 from = DrivingGround.Flat(car.rigid!.position);
        car.gasInput = 0f;
        car.brakeInput = 1f;

        Assert.True(ground.RunUntil(() => car.speed < 0.5f, 6f), "the bike did not stop");
        float distance = Vector2.Distance(from, DrivingGround.Flat(car.rigid.position));
        Assert.InRange(distance, shortest, longest);
        // Guards against a stop achieved by pitching or falling over.
        Assert.True(DrivingGround.Tilt(car) < 10f, $"tilted {DrivingGround.Tilt(car):F1} degrees");

        // Held on at a standstill, the brake pedal backs the bike up, no faster than its reverse limit.
        float quickest = 0f;
        // Forward speed is negative in reverse, so the minimum is the fastest moment backwards.
        ground.Watch(5f, () => quickest = MathF.Min(quickest, car.forwardSpeed));
        Assert.True(car.isReversing, $"forward speed {car.forwardSpeed:F1}");
        // The range is negative: reverse may pass its limit by at most 0.5 and has to come within
        // 3 of it.
        Assert.InRange(quickest, -car.maxReverseSpeed - 0.5f, -car.maxReverseSpeed + 3f);
    }

    [Fact]
    public void Slippery_ground_lengthens_the_stop_and_the_turn()
    {
        (float stop, float turn) Drive(float grip)
        {
            using var ground = new DrivingGround();
            // Set before the bike is created, so the change applies to the colliders of the
            // ground.
            foreach (var c in EngineObject.FindObjectsOfType<BoxCollider>())
                c.surfaceGrip = grip;
            CarController car = ground.Bike(Vector3.Zero);
            car.maxSpeed = 40f;
            ground.Run(1f);
            car.gasInput = 1f;
            Assert.True(ground.RunUntil(() => car.speed > 39f, 15f), $"grip {grip}: reached only {car.speed:F1} km/h");
            Vector2 from = DrivingGround.Flat(car.rigid!.position);
            car.gasInput = 0f;
            car.brakeInput = 1f;
            Assert.True(ground.RunUntil(() => car.speed < 0.5f, 8f), "the bike did not stop");
            float stop = Vector2.Distance(from, DrivingGround.Flat(car.rigid.position));

            // Then a half-lock turn at 25 km/h: the yaw rate it manages shows the side grip.
            car.brakeInput = 0f;
            // Both surfaces turn at the same low cap, so a difference in yaw rate comes from grip
            // and not from speed.
            car.maxSpeed = 25f;
            car.gasInput = 1f;
            Assert.True(ground.RunUntil(() => car.speed > 24f, 10f), $"grip {grip}: reached only {car.speed:F1} km/h");
            car.steerInput = 1f;
            ground.Run(2f);
            // The sign only tells left from right, so the size of the spin about the vertical axis
            // is kept.
            float yawRate = MathF.Abs(car.rigid.angularVelocity.Y);
            return (stop, yawRate);
        }

        var dirt = Drive(1f);
        var mud = Drive(0.55f);
        // With friction alone the distance would grow by 1 / 0.55, about 1.8 times; requiring 1.3
        // leaves room for the other forces in the stop.
        Assert.True(mud.stop > dirt.stop * 1.3f, $"stop on mud {mud.stop:F1} m vs dirt {dirt.stop:F1} m");
        Assert.True(mud.turn < dirt.turn, $"yaw rate on mud {mud.turn:F2} vs dirt {dirt.turn:F2}");
    }

    [Fact]
    public void Full_lock_turns_a_tight_circle_that_widens_with_speed()
    {
        // The speeds are far enough apart for the wider circle to show clearly.
        float slow = TurningRadius(15f), fast = TurningRadius(40f);

        Assert.InRange(slow, 1.8f, 6f);
        Assert.True(fast > slow * 1.5f, $"slow {slow:F2} m, fast {fast:F2} m");
        Assert.InRange(fast, 4f, 25f);
    }

    private static float TurningRadius(float speed)
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero);
        // The speed cap with full gas serves as a cruise control, holding the bike near the wanted
        // speed through the turn.
        car.maxSpeed = speed;
        ground.Run(1f);
        car.gasInput = 1f;
        ground.Run(5f);
        car.steerInput = 1f;
        // Three seconds with the wheel over let the turn become steady, so the entry curve stays
        // out of the fit.
        ground.Run(3f);
        var points = new List<Vector2>();
        ground.Watch(6f, () => points.Add(DrivingGround.Flat(car.rigid!.position)));
        (Vector2 centre, float radius) = FitCircle(points);
        float spread = 0f;
        // The largest deviation from the fitted circle shows whether the path was a circle at all;
        // a spiral or a slide would give a meaningless radius.
        foreach (Vector2 p in points) spread = MathF.Max(spread, MathF.Abs(Vector2.Distance(p, centre) - radius));
        Assert.True(spread < radius * 0.15f, $"not a steady circle: radius {radius:F2}, spread {spread:F2}");
        return radius;
    }

    /// <summary>Least-squares circle through points: x² + y² + a·x + b·y + c = 0.</summary>
    private static (Vector2 centre, float radius) FitCircle(List<Vector2> points)
    {
        // Running sums for the fit, in double because the products reach the fourth power in size
        // and the determinants subtract large numbers.
        double sxx = 0, sxy = 0, syy = 0, sx = 0, sy = 0, sxz = 0, syz = 0, sz = 0;
        int n = points.Count;
        foreach (Vector2 p in points)
        {
            // z is the squared distance from the origin, the part of the circle equation that does
            // not depend on a, b or c.
            double x = p.X, y = p.Y, z = x * x + y * y;
            sxx += x * x; sxy += x * y; syy += y * y; sx += x; sy += y; sxz += x * z; syz += y * z; sz += z;
        }
        // Normal equations of [x y 1]·[a b c] = -z, by Cramer's rule.
        double[,] m = { { sxx, sxy, sx }, { sxy, syy, sy }, { sx, sy, n } };
        double[] r = { -sxz, -syz, -sz };
        // Zero when the points lie on one straight line; the divisions below then give no finite
        // circle, so the path has to bend.
        double det = Det(m);
        double a = Det(Replace(m, 0, r)) / det, b = Det(Replace(m, 1, r)) / det, c = Det(Replace(m, 2, r)) / det;
        // Completing the square gives the centre (-a/2, -b/2). For x² + y² - 4x + 3 = 0 that is
        // (2, 0), with radius √(4 - 3) = 1.
        var centre = new Vector2((float)(-a / 2), (float)(-b / 2));
        return (centre, (float)Math.Sqrt(a * a / 4 + b * b / 4 - c));
    }

    private static double[,] Replace(double[,] m, int column, double[] values)
    {
        // Works on a copy, since the same matrix is used again for the other two columns.
        var copy = (double[,])m.Clone();
        for (int i = 0; i < 3; i++) copy[i, column] = values[i];
        return copy;
    }

    /// <summary>
    /// Expands a 3 × 3 determinant along its first row; the middle term carries the minus sign.
    /// </summary>
    private static double Det(double[,] m) =>
        m[0, 0] * (m[1, 1] * m[2, 2] - m[1, 2] * m[2, 1]) - m[0, 1] * (m[1, 0] * m[2, 2] - m[1, 2] * m[2, 0]) +
        m[0, 2] * (m[1, 0] * m[2, 1] - m[1, 1] * m[2, 0]);

    [Theory]
    [InlineData(BehaviourPresets.Fun, true)]
    [InlineData(BehaviourPresets.Simulation, false)]
    public void A_sharp_turn_at_speed_keeps_the_fun_preset_upright_and_rolls_the_simulation_one(int preset, bool staysUpright)
    {
        using var ground = new DrivingGround(preset);
        CarController car = ground.Bike(Vector3.Zero);
        car.maxSpeed = 200f;
        ground.Run(1f);
        car.gasInput = 1f;
        // Both presets start the turn from the same speed, so the preset makes the difference.
        Assert.True(ground.RunUntil(() => car.speed > 60f, 10f), $"reached only {car.speed:F1} km/h");
        car.steerInput = 1f;
        float worst = 0f;
        // The worst lean of the four seconds counts, even if the bike rights itself before the
        // end.
        ground.Watch(4f, () => worst = MathF.Max(worst, DrivingGround.Tilt(car)));

        // Past 80 degrees the bike is practically on its side, so the simulation preset has to
        // roll over and not just lean.
        if (staysUpright) Assert.True(worst < 20f, $"leaned {worst:F1} degrees");
        else Assert.True(worst > 80f, $"only leaned {worst:F1} degrees");
    }

    [Fact]
    public void A_ramp_jump_lands_the_fun_preset_on_its_wheels()
    {
        using var ground = new DrivingGround();
        // The ramp stands 40 m ahead on the bike's straight path, which leaves a run-up before the
        // jump.
        ground.Ramp(new Vector3(0f, 0f, 40f), 0f, 3f, 5f, 1.4f);
        CarController car = ground.Bike(Vector3.Zero);
        car.maxSpeed = 65f;
        ground.Run(1f);
        car.gasInput = 1f;
        bool flew = false;
        float highest = 0f;
        ground.Watch(9f, () =>
        {
            // Latches once true. Wheels off the ground is not enough by itself: the height
            // condition keeps a small hop from counting as a jump.
            flew |= car.groundedWheels == 0 && car.rigid!.position.Y > 1.5f;
            highest = MathF.Max(highest, car.rigid!.position.Y);
        });

        Assert.True(flew, $"never left the ground (highest {highest:F2} m)");
        Assert.Equal(4, car.groundedWheels);
        Assert.True(DrivingGround.Tilt(car) < 8f, $"landed tilted {DrivingGround.Tilt(car):F1} degrees");
        // More than 70 m along and still above 40 km/h, so the bike has cleared the ramp and not
        // stopped or crashed at it.
        Assert.True(car.rigid!.position.Z > 70f && car.speed > 40f, "the bike should carry on after landing");
    }

    [Fact]
    public void Nitro_boosts_and_drains_while_held_then_comes_back()
    {
        using var ground = new DrivingGround();
        // Two bikes drive side by side in the same run, 8 m apart, so nitro is the one difference
        // between them.
        CarController plain = ground.Bike(new Vector3(-4f, 0f, 0f));
        CarController boosted = ground.Bike(new Vector3(4f, 0f, 0f));
        ground.Run(1f);
        plain.gasInput = boosted.gasInput = 1f;
        boosted.nitroInput = true;
        ground.Run(2f);

        Assert.True(boosted.isBoosting, $"nitro {boosted.nitroAmount:F1}");
        // Two seconds of draining from a full 100, with a margin of 0.2 seconds either way.
        Assert.InRange(boosted.nitroAmount, 100f - boosted.nitroDrainPerSecond * 2.2f, 100f - boosted.nitroDrainPerSecond * 1.8f);
        Assert.True(boosted.speed > plain.speed + 8f, $"boosted {boosted.speed:F1} against {plain.speed:F1}");
        // Driving without nitro must leave the store exactly full.
        Assert.Equal(100f, plain.nitroAmount);

        ground.Run(3f);
        // After five seconds of holding the store reads exactly zero, so it is not drained below
        // empty, and boosting ends with the input still held.
        Assert.Equal(0f, boosted.nitroAmount);
        Assert.False(boosted.isBoosting, $"nitro {boosted.nitroAmount:F1}");

        boosted.nitroInput = false;
        // Refilling starts after the delay, so waiting the delay plus two seconds should bring
        // back about two seconds' worth.
        ground.Run(boosted.nitroRegenDelay + 2f);
        Assert.InRange(boosted.nitroAmount, boosted.nitroRegenPerSecond * 1.5f, boosted.nitroRegenPerSecond * 2.5f);
    }

    [Theory]
    [InlineData(25000f, 0.3f, 1350f)]
    [InlineData(42000f, 0.45f, 1350f)]
    [InlineData(80000f, 0.7f, 1350f)]
    // The impact knock's light body still sits right on the same springs.
    [InlineData(42000f, 0.45f, 200f)]
    public void A_bike_at_rest_settles_on_its_springs_at_their_target(float spring, float target, float mass)
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero);
        // Changed before the bike settles, so the springs find their balance under the new weight.
        car.rigid!.mass = mass;
        for (int i = 0; i < 4; i++)
        {
            WheelCollider w = car.GetWheel(i)!;
            w.spring = spring;
            w.targetPosition = target;
        }
        ground.Run(4f);

        float carried = 0f;
        for (int i = 0; i < 4; i++)
        {
            WheelCollider w = car.GetWheel(i)!;
            Assert.True(w.isGrounded, $"wheel {i} off the ground");
            // Compression must end near the spring's target whatever the stiffness or mass, as the
            // cases vary both.
            Assert.InRange(w.compression, target - 0.06f, target + 0.06f);
            Assert.True(w.GetGroundHit(out WheelHit hit), $"wheel {i} has no ground hit");
            carried += hit.force;
        }
        // Between them the springs carry the bike's weight.
        Assert.InRange(carried, mass * 9.81f * 0.9f, mass * 9.81f * 1.1f);
        // A bike still bouncing could pass through the right compression by chance, so it has to
        // be nearly still.
        Assert.True(car.rigid.velocity.Length() < 0.05f, $"still moving at {car.rigid!.velocity.Length():F3} m/s");
    }

    [Theory]
    [InlineData("recover")]
    [InlineData("repair")]
    public void A_bike_on_its_roof_is_righted_where_it_lies(string how)
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(new Vector3(3f, 0f, 7f), 30f);
        // Turned over by the 180 degree roll and dropped from 1.8 m, with the 30 degree heading
        // kept for the later check.
        car.transform.SetPositionAndRotation(new Vector3(3f, 1.8f, 7f), Rotation.Euler(0f, 30f, 180f));
        int repairs = 0;
        car.repaired += _ => repairs++;
        ground.Run(3f);
        // Confirms that the bike stayed on its roof for three seconds without help; otherwise the
        // righting below would prove nothing.
        Assert.True(car.isTipped, $"tilted only {DrivingGround.Tilt(car):F0} degrees");

        // Both ways right the bike, but a repair also raises the repaired event once, while a
        // plain recovery raises none.
        if (how == "repair") car.RequestRepair();
        else car.Recover();
        ground.Run(2f);

        Assert.False(car.isTipped, $"still tilted {DrivingGround.Tilt(car):F0} degrees");
        Assert.Equal(4, car.groundedWheels);
        Assert.True(Vector2.Distance(DrivingGround.Flat(car.rigid!.position), new Vector2(3f, 7f)) < 2f,
            $"righted at {car.rigid!.position}, put down at (3, 7)");
        // The heading from before the roll survives within 5 degrees, so the bike is not turned to
        // some default direction.
        Assert.InRange(Rotation.ToEuler(car.rigid.rotation).Y, 25f, 35f);
        Assert.Equal(how == "repair" ? 1 : 0, repairs);
        // The request must be used up, or be unset in the recover case.
        Assert.False(car.repairRequest);
    }

    [Fact]
    public void The_manual_respawn_only_moves_a_bike_that_is_nearly_still()
    {
        using var ground = new DrivingGround();
        CarController car = ground.Bike(Vector3.Zero);
        var point = new GameObject("RespawnPoint");
        point.transform.SetPositionAndRotation(new Vector3(20f, 0f, -10f), Rotation.Euler(0f, -90f, 0f));
        ground.Run(1f);
        car.gasInput = 1f;
        ground.Run(2f);

        // Refused at speed: the method returns false while the bike is still driving.
        Assert.False(car.ResetCarC(point.transform));
        car.gasInput = 0f;
        car.brakeInput = 1f;
        Assert.True(ground.RunUntil(() => car.speed < 1f, 5f), $"still at {car.speed:F1} km/h");
        // The brake is released because holding it at a standstill would back the bike up, which
        // would work against being nearly still.
        car.brakeInput = 0f;
        Assert.True(car.ResetCarC(point.transform), $"not reset at {car.speed:F2} km/h");
        // The bike is placed 3 m above the point, and this shows before any further step; it then
        // drops onto its wheels.
        Assert.Equal(new Vector3(20f, 3f, -10f), car.rigid!.position);
        ground.Run(3f);
        Assert.Equal(4, car.groundedWheels);
        // The point's heading of -90 degrees reads back as 270, hence the range around it.
        Assert.InRange(Rotation.ToEuler(car.rigid.rotation).Y, 265f, 275f);

        // A kinematic body is refused even when the bike is standing still.
        car.rigid.isKinematic = true;
        Assert.False(car.ResetCarC(point.transform));
    }
}
