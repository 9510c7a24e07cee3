namespace CourseBuilder.Course;

/// <summary>
/// One reusable piece of a course: it places its geometry, volumes, links and the racing bots' way points in front
/// of the course's cursor and moves the cursor to where the next piece starts. New kinds of obstacle are new
/// classes of this interface.
/// </summary>
public interface ISection
{
    void Build(CourseBuild course);
}
