namespace ChieuBai.Game.Games.LuckyWheel;

/// <summary>The wheel's motion state.</summary>
public enum WHEEL_STATE
{
    STOPPING = 0,
    INERTIA_UP = 1,
    SPEEDING_UP = 2,
    WHEELING_ON_MAX_SPEED = 3,
    SPEEDING_DOWN = 4,
    INERTIA_DOWN = 5,
}

/// <summary>What one frame of motion did.</summary>
public readonly record struct WheelStep(int RelabelSlot, bool Stopped);

/// <summary>The wheel's motion, one step per frame: wind back, speed up, turn at full speed, brake from a fixed
/// window and swing back to rest with slot 0 under the pointer.</summary>
/// <remarks>Speeds are degrees per frame; only the least time at full speed is counted in seconds. A positive
/// speed turns the wheel clockwise, so its rotation angle decreases.</remarks>
public sealed class WheelMotion
{
    public WHEEL_STATE m_nCurrentState = WHEEL_STATE.STOPPING;
    public readonly int m_nCountItem;
    public float m_fSelectedAngle = -1;
    public float m_fSpeed;
    public readonly float m_fMaxSpeed = 10;
    public readonly float m_fMaxInertia = 1;
    public readonly float m_fAcceleration = 0.25f;
    public float m_fTimeWheelingOnMax = 1;
    public float m_nCountToTickPointer;
    public int m_nIndexHidenItem = 5;

    /// <summary>The wheel's rotation in degrees, kept between 0 and 360.</summary>
    public float Rotation { get; private set; }

    public WheelMotion(int slots)
    {
        m_nCountItem = slots;
        m_nCountToTickPointer = SlotAngle * 0.5f;
    }

    public float SlotAngle => 360f / m_nCountItem;

    public bool IsTurning => m_nCurrentState != WHEEL_STATE.STOPPING;

    public void StartWheel()
    {
        m_nIndexHidenItem = 5;
        m_fTimeWheelingOnMax = 1;
        m_nCurrentState = WHEEL_STATE.INERTIA_UP;
        m_fSelectedAngle = m_fMaxSpeed * (m_fMaxSpeed * 0.5f) / m_fAcceleration - SlotAngle * 0.5f;
        while (m_fSelectedAngle > 360) m_fSelectedAngle -= 360;
    }

    /// <summary>One frame; <paramref name="frameTime"/> only counts down the least time at full speed.</summary>
    public WheelStep Step(float frameTime)
    {
        bool stopped = false;
        switch (m_nCurrentState)
        {
            case WHEEL_STATE.STOPPING:
                return new WheelStep(-1, false);
            case WHEEL_STATE.INERTIA_UP:
                if (m_fSpeed > -m_fMaxInertia) m_fSpeed -= m_fAcceleration;
                else { m_fSpeed = -m_fMaxInertia; m_nCurrentState = WHEEL_STATE.SPEEDING_UP; goto case WHEEL_STATE.SPEEDING_UP; }
                break;
            case WHEEL_STATE.SPEEDING_UP:
                if (m_fSpeed < m_fMaxSpeed) m_fSpeed += m_fAcceleration;
                else { m_fSpeed = m_fMaxSpeed; m_nCurrentState = WHEEL_STATE.WHEELING_ON_MAX_SPEED; goto case WHEEL_STATE.WHEELING_ON_MAX_SPEED; }
                break;
            case WHEEL_STATE.WHEELING_ON_MAX_SPEED:
                if (m_fTimeWheelingOnMax > 0) m_fTimeWheelingOnMax -= frameTime;
                else if (EntersBrakingWindow(Rotation)) { m_nCurrentState = WHEEL_STATE.SPEEDING_DOWN; goto case WHEEL_STATE.SPEEDING_DOWN; }
                break;
            case WHEEL_STATE.SPEEDING_DOWN:
                if (m_fSpeed > -m_fMaxInertia) m_fSpeed -= m_fAcceleration;
                else { m_fSpeed = -m_fMaxInertia; m_nCurrentState = WHEEL_STATE.INERTIA_DOWN; goto case WHEEL_STATE.INERTIA_DOWN; }
                break;
            case WHEEL_STATE.INERTIA_DOWN:
                if (m_fSpeed < 0) m_fSpeed += m_fAcceleration;
                else { m_fSpeed = 0; m_nCurrentState = WHEEL_STATE.STOPPING; stopped = true; }
                break;
        }

        Rotation -= m_fSpeed;
        if (Rotation < 0) Rotation += 360;
        else if (Rotation >= 360) Rotation -= 360;

        int relabel = -1;
        m_nCountToTickPointer += m_fSpeed;
        if (m_nCountToTickPointer > SlotAngle)
        {
            m_nCountToTickPointer -= SlotAngle;
            m_nIndexHidenItem = m_nIndexHidenItem == 0 ? m_nCountItem - 1 : m_nIndexHidenItem - 1;
            relabel = m_nIndexHidenItem;
        }
        return new WheelStep(relabel, stopped);
    }

    // The wheel meets the window from above at full speed. Braking anywhere deeper in it (possible when the
    // least time ends inside the window) would rest the wheel up to 25 degrees off, showing a decoy under the
    // pointer; at 10 degrees a frame exactly one frame falls in the window's first ten degrees.
    bool EntersBrakingWindow(float z) =>
        m_fSelectedAngle > 0 && z >= m_fSelectedAngle + 5 && z < m_fSelectedAngle + 15;

    /// <summary>The slot nearest the pointer at the current rotation.</summary>
    public int SlotUnderPointer()
    {
        // Slot i stands i slot angles clockwise of slot 0, so it is under the pointer at rotation i * angle.
        int i = (int)MathF.Round(Rotation / SlotAngle) % m_nCountItem;
        return i;
    }
}
