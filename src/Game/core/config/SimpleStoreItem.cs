/// <summary>One item of the simple store catalogue, as configured.</summary>
public class SimpleStoreItem
{
}
