namespace Engine.Physics2D;

/// <summary>A hinge motor: the speed it aims for (degrees per second) and the torque it may use (newton-metres).</summary>
public readonly record struct JointMotor2D(float MotorSpeed, float MaxMotorTorque);
