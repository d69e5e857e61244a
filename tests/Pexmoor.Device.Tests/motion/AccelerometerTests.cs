/*
 * Checks the readings, in g, that come from a pointer, from a motion sensor and from a recording.
 * Pointer and sensor share one fake clock that stands still until a test advances it, so the steps
 * between calls decide what acceleration is read. The sensor is built around a pointer and falls
 * back on it, and Gravity.AtRest is the answer when there is no motion to read.
 */
using Microsoft.Extensions.Time.Testing;

namespace Pexmoor.Device.Tests;

public sealed class AccelerometerTests
{
    private readonly FakeTimeProvider _time = new();

    [Theory]
    [InlineData(30)]
    [InlineData(1000)]
    public void The_pointer_reads_its_true_acceleration_and_then_comes_to_rest(int eventsPerSecond)
    {
        var pointer = new PointerAccelerometer(_time);
        for (var i = 0; i <= eventsPerSecond / 2; i++)
        {
            _time.Advance(TimeSpan.FromSeconds(1.0 / eventsPerSecond));
            // The position grows as t², so both axes accelerate by a constant 2 window heights a
            // second squared. The pointer's y runs down, hence the minus for an upward 0.41 g (4 /
            // 9.81).
            pointer.Move(new Vector2(1, -1) * MathF.Pow((float)i / eventsPerSecond, 2));
        }

        // Two window heights a second squared are 4 m/s².
        Assert.InRange(Vector3.Distance(Gravity.AtRest + new Vector3(0.41f, 0.41f, 0), pointer.Acceleration), 0, 0.05);

        // No event comes in this time: the clock alone must bring the reading back to rest.
        _time.Advance(TimeSpan.FromSeconds(0.3));
        Assert.Equal(Gravity.AtRest, pointer.Acceleration);
    }

    [Fact]
    public void A_pointer_that_comes_back_elsewhere_has_not_moved()
    {
        var pointer = new PointerAccelerometer(_time);
        pointer.Move(Vector2.Zero);
        pointer.Lift();
        // Without the lift this would be a jump in no time at all, as the clock has not moved
        // since the first position.
        pointer.Move(Vector2.One);
        _time.Advance(TimeSpan.FromMilliseconds(60));

        Assert.Equal(Gravity.AtRest, pointer.Acceleration);
    }

    [Fact]
    public void A_sensor_is_read_in_g_until_it_is_detached()
    {
        var sensor = new SensorAccelerometer(new PointerAccelerometer(_time), _time);
        sensor.Report(new(0, 0, 2 * Gravity.MetresPerSecondSquared));
        Assert.Equal(new(0, 0, 2), sensor.Acceleration);

        sensor.Detach();
        Assert.Equal(Gravity.AtRest, sensor.Acceleration);
    }

    [Fact]
    public void A_sensor_that_lies_still_gives_way_to_a_moving_pointer_until_it_is_picked_up()
    {
        var pointer = new PointerAccelerometer(_time);
        var sensor = new SensorAccelerometer(pointer, _time);
        var lying = new Vector3(0.01f, 1, 0) * Gravity.MetresPerSecondSquared;
        var steps = 0;
        // Steps the clock, the pointer and the sensor together. The pointer's y goes 0, 0.05, 0.2,
        // 0.45 as steps grows, so it keeps accelerating.
        Vector3 Move(Vector3 report)
        {
            _time.Advance(TimeSpan.FromMilliseconds(20));
            pointer.Move(new Vector2(0, 0.05f * steps * steps++));
            sensor.Report(report);
            return sensor.Acceleration;
        }

        // A hand that holds it, however still, is read; so is one that lies still while the pointer is still.
        Assert.Equal(lying / Gravity.MetresPerSecondSquared, Move(lying));
        Assert.Equal(lying * 1.01f / Gravity.MetresPerSecondSquared, Move(lying * 1.01f));
        _time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(Gravity.AtRest, pointer.Acceleration);
        Assert.Equal(lying * 1.01f / Gravity.MetresPerSecondSquared, sensor.Acceleration);

        Move(lying);
        // Repeats the last report exactly while the pointer moves, and now the sensor gives way.
        var read = Move(lying);
        Assert.Equal(pointer.Acceleration, read);
        // Two readings at rest would also be equal, so this shows that the pointer really moved.
        Assert.NotEqual(Gravity.AtRest, read);
        var picked = lying + new Vector3(2, 0, 0);
        Assert.Equal(picked / Gravity.MetresPerSecondSquared, Move(picked));
    }

    [Fact]
    public void A_recording_is_played_between_its_lines_and_rests_outside_them()
    {
        var recording = new MotionRecording(["ms,x,y,z", "# a swing", "100, 0, 1, 0", "", "200,1.5,-1,2e-1"]);

        // Half way from 100 to 200 ms, each axis has made half its change: x from 0 to 1.5 gives
        // 0.75, y from 1 to -1 gives 0.
        Assert.Equal(new(0.75f, 0, 0.1f), recording.At(150));
        Assert.Equal(new(1.5f, -1, 0.2f), recording.At(200));
        Assert.Equal(Gravity.AtRest, recording.At(201));
    }

    [Theory]
    [InlineData("0,0,0,0|5,1,1", "line 2")]
    [InlineData("0,0,NaN,0", "line 1")]
    [InlineData("9,0,0,0||8,0,0,0", "line 3")]
    [InlineData("ms,x,y,z", "no readings")]
    public void A_faulty_recording_says_what_is_wrong(string lines, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<FormatException>(() => new MotionRecording(lines.Split('|'))).Message);
}
