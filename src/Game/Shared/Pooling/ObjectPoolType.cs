/*
 * Labels carried by PoolableObject; its automatic return runs without consulting them.
 */
namespace VellEx;

public enum ObjectPoolType
{
    None = 0,
    Object = 1,
    VFX = 2,
}
